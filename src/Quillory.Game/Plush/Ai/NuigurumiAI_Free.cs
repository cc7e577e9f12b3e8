namespace Quillory.Game.Plush;

/// <summary>Lets a plush with nothing to do potter about.</summary>
public sealed class NuigurumiAI_Free : NuigurumiAI
{
    private const float ShortestPause = 0.5f;
    private const float LongestPause = 2;

    public override NuigurumiAIMode mode => NuigurumiAIMode.Free;

    protected override void OnUpdate()
    {
        if (nuigurumi.isFree)
            FreeMove(Chance.Range(ShortestPause, LongestPause) / nuigurumi.speed, allowInvateChair: true);
    }
}
