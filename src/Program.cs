/*
 * Turns the command line into window options, then gives the window host a callback that builds
 * the settings store, advert service, game context and scene runtime. All arguments are read
 * before the host runs, so an unknown option or tour returns 64 without reaching it. Otherwise the
 * host's result becomes the exit code.
 */
using WordSlide.Platform;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Desktop;
using WordSlide.Platform.Engine;

namespace WordSlide;

internal static class Program
{
    private static int Main(string[] args)
    {
        var log = new RepeatFoldingLog(new ConsoleGameLog());
        var options = new WindowOptions();
        (string Walk, string Argument)? tour = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs both values: with three arguments, index 0 passes as 2 < 3,
                // while a missing value falls through to the usage text. The increments run left
                // to right, file first.
                case "--screenshot" when i + 2 < args.Length:
                    options = options with { ScreenshotPath = args[++i], ScreenshotAfterFrames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture) };
                    break;
                case "--quit-after" when i + 1 < args.Length:
                    options = options with { QuitAfterSeconds = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture) };
                    break;
                case "--tour" when i + 2 < args.Length:
                    tour = (args[++i], args[++i]);
                    break;
                default:
                    Console.Error.WriteLine("usage: WordSlide [--screenshot FILE FRAMES] [--quit-after SECONDS] [--tour welcome|boards FOLDER | --tour hold|deal start|L44]");
                    return 64;
            }
        }

        if (tour is var (walk, argument))
        {
            if (WindowTour.Create(walk, argument) is not { } driver)
            {
                Console.Error.WriteLine("no tour named " + walk);
                return 64;
            }
            options = options with { Driver = driver };
        }

        return WindowHost.Run(options, (audio, services) =>
        {
            var store = new FileSettings(FileSettings.DefaultPath(), log);
            var adverts = new SimulatedAdvertSdk();
            var context = new GameContext(store, services, log, audio, ads: adverts);
            var runtime = new SceneRuntime(context, GameScenes.Build);
            // The tour must share the context's advert instance, which exists only once this
            // callback runs.
            if (options.Driver is WindowTour driver) driver.Adverts = adverts;
            return (runtime, adverts);
        }, log);
    }
}
