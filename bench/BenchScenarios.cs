using WordSlide;

internal static class BenchScenarios
{
    public static readonly (string Name, Action<HeadlessGame> Setup)[] All =
    {
        ("start menu idle", _ => { }),
    };
}
