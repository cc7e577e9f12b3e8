namespace Quillory.Engine.Ui;

/// <summary>A component that works in its node's rectangle.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Node.GetOrAdd<UiRect>();

    protected override void OnCreated() => _ = Rect;
}
