using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// Names the sizes a reward video unlocks in the get-coins dialogs: the question names the sizes
/// waiting for the video, the thank-you the sizes the paid video opened; with none of either they
/// keep their plain texts. Every text is made up front, indexed by the sizes'
/// <see cref="SizeDropDown.SizeBit"/> bits, and set only when the sizes change; the dialog's card then
/// fits the new text.
/// </summary>
public sealed class UnlockTexts : Component
{
    /// <summary>The question's and the thank-you's title and text for one set of sizes.</summary>
    public sealed record Wording(string AskTitle, string AskBody, string ThanksTitle, string ThanksBody);

    private const string OneSizeThanks = "Choose it with the size button at the top. 500 coins are in your wallet.";

    /// <summary>
    /// The wordings by the sizes' bits: none, 5x5, 6x6, both. The sizes are named in the titles, which
    /// never wrap: a size split over two lines reads badly.
    /// </summary>
    public static readonly ImmutableArray<Wording> Wordings =
    [
        new("Free coins", "Watch a short video to get 500 coins?", "Thank you!", "500 coins are in your wallet."),
        new("Unlock 5 x 5", "Watch a short video to unlock it and get 500 coins?", "5 x 5 is open!", OneSizeThanks),
        new("Unlock 6 x 6", "Watch a short video to unlock it and get 500 coins?", "6 x 6 is open!", OneSizeThanks),
        new("Unlock 5 x 5 and 6 x 6", "Watch a short video to unlock them and get 500 coins?", "5 x 5 and 6 x 6 open!",
            "Choose them with the size button at the top. 500 coins are in your wallet."),
    ];

    private readonly ShellDialog _ask;
    private readonly ShellDialog _thanks;
    private readonly float[] _askHeights;
    private readonly float[] _thanksHeights;
    private int _asking = -1;
    private int _thanking = -1;

    internal UnlockTexts(ShellDialog ask, ShellDialog thanks)
    {
        _ask = ask;
        _thanks = thanks;
        _askHeights = Wordings.Select(w => ShellUi.BodyHeight(w.AskBody)).ToArray();
        _thanksHeights = Wordings.Select(w => ShellUi.BodyHeight(w.ThanksBody)).ToArray();
    }

    protected internal override void Start() => Update();

    protected internal override void Update()
    {
        var state = Context.State;
        int asking = SizeDropDown.PendingUnlocks(state);
        if (asking != _asking)
        {
            _asking = asking;
            _ask.Say(Wordings[asking].AskTitle, Wordings[asking].AskBody, _askHeights[asking]);
        }
        int thanking = state.TampilkanIklan.UnlockedByReward;
        if (thanking != _thanking)
        {
            _thanking = thanking;
            _thanks.Say(Wordings[thanking].ThanksTitle, Wordings[thanking].ThanksBody, _thanksHeights[thanking]);
        }
    }
}
