namespace Quillory.Game.Plush;

// There is one pose that it is heading for, so sitting down and standing up cannot pull against each other.
public partial class Nuigurumi
{
    private const float SecondsToSit = 0.3f;

    public bool sitting { get; private set; }

    /// <summary>How far it has sat down, from 0 to 0.3: the seconds that it would take to stand up.</summary>
    public float sitRate
    {
        get;
        private set
        {
            field = value;
            animator?.SitWeight = value / SecondsToSit;
        }
    }

    private float FinalSitRate => sitting ? SecondsToSit : 0;

    public void Stand() => ChangePose(isSeated: false);

    public void SitDown() => ChangePose(isSeated: true);

    private void ChangePose(bool isSeated)
    {
        sitting = isSeated;
        if (EmotionBaloon.Hidden)
            sitRate = FinalSitRate;
    }

    private void AdvanceSitting()
    {
        if (sitRate != FinalSitRate)
            sitRate = Maths.MoveTowards(sitRate, FinalSitRate, Time.Delta);
    }
}
