using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class DrawOnTopTests
{
    // A dialog made early in a low panel, a bar made later in a higher one: the dialog, on top, draws
    // last and takes the click where both lie; without the flag the bar does.
    [Theory]
    [InlineData(true, new[] { "Root", "Panel", "Bar", "Button", "Dialog", "Dialog.Card" }, "Dialog")]
    [InlineData(false, new[] { "Root", "Panel", "Dialog", "Dialog.Card", "Bar", "Button" }, "Button")]
    public void A_subtree_on_top_draws_and_takes_clicks_above_every_other(bool onTop, string[] order, string clicked)
    {
        var runtime = EngineFixture.Runtime(s =>
        {
            var root = s.Create("Root");
            var panel = s.Create("Panel", root);
            var dialog = s.Create("Dialog", panel);
            dialog.DrawOnTop = onTop;
            dialog.Size = new Vector2(100, 100);
            dialog.Button = new UiButton();
            s.Create("Dialog.Card", dialog);
            var bar = s.Create("Bar", root);
            bar.DrawLayer = 10;
            var button = s.Create("Button", bar);
            button.Size = new Vector2(20, 20);
            button.Button = new UiButton();
        });

        var drawn = runtime.Scene.DrawOrder.ToArray().Select(o => o.Name).ToArray();

        Assert.Equal(order, drawn);
        Assert.Equal(clicked, runtime.HitTest(Vector2.Zero)?.Name);
    }
}
