namespace Quillory.Game.Restaurant;

/// <summary>Takes a guest through its visit.</summary>
public sealed partial class NuigurumiAI_Guest : NuigurumiAI
{
    public override NuigurumiAIMode mode => NuigurumiAIMode.Guest;

    public GuestState state { get; set; }
}
