namespace WordSlide;

public sealed partial class BoardState
{
    partial void InitRules()
    {
    }
}
