namespace Quillory.Engine.Ui;

/// <summary>Fades or switches off everything at and below its node. Groups multiply.</summary>
public sealed class UiGroup : Component
{
    /// <summary>At 0 nothing in the group is drawn or hit.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, controls still stop taps but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, taps go through to what lies behind.</summary>
    public bool BlocksTaps { get; set; } = true;

    internal UiGroup? Outer { get; set; }

    internal float TotalAlpha => Maths.Clamp01(Alpha) * (Outer?.TotalAlpha ?? 1);

    internal bool AllBlockTaps => BlocksTaps && Outer?.AllBlockTaps != false;

    internal static bool AllowsInteraction(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is UiGroup { Interactable: false })
                    return false;
            }
        }
        return true;
    }
}
