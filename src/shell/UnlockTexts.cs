using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// Names the sizes a reward video unlocks in the get-coins dialogs: the question names the sizes
/// waiting for the video, the thank-you the sizes the paid video opened; with none of either they
/// keep their plain texts. Every text is made up front, indexed by the sizes'
/// <see cref="SizeDropDown.SizeBit"/> bits, and set only when the sizes change.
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

    private readonly UiText _askTitle;
    private readonly UiText _askBody;
    private readonly UiText _thanksTitle;
    private readonly UiText _thanksBody;
    private int _asking = -1;
    private int _thanking = -1;

    public UnlockTexts(UiText askTitle, UiText askBody, UiText thanksTitle, UiText thanksBody)
    {
        _askTitle = askTitle;
        _askBody = askBody;
        _thanksTitle = thanksTitle;
        _thanksBody = thanksBody;
    }

    /// <summary>The longest text of each dialog, for sizing its card.</summary>
    public static string LongestAsk => Longest(w => w.AskBody);
    public static string LongestThanks => Longest(w => w.ThanksBody);

    protected internal override void Start() => Update();

    protected internal override void Update()
    {
        var state = Context.State;
        int asking = SizeDropDown.PendingUnlocks(state);
        if (asking != _asking)
        {
            _asking = asking;
            _askTitle.Text = Wordings[asking].AskTitle;
            _askBody.Text = Wordings[asking].AskBody;
        }
        int thanking = state.TampilkanIklan.UnlockedByReward;
        if (thanking != _thanking)
        {
            _thanking = thanking;
            _thanksTitle.Text = Wordings[thanking].ThanksTitle;
            _thanksBody.Text = Wordings[thanking].ThanksBody;
        }
    }

    private static string Longest(Func<Wording, string> text)
    {
        string longest = "";
        foreach (var w in Wordings)
            if (text(w).Length > longest.Length) longest = text(w);
        return longest;
    }
}
