using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

public sealed partial class DrawList
{
    private readonly List<Rect?> clips = [];
    private readonly Stack<Rect?> outerClips = [];
    private readonly Stack<(int First, int End)> masks = [];

    /// <summary>Areas of the screen; null lifts the clip.</summary>
    public ReadOnlySpan<Rect?> Clips => CollectionsMarshal.AsSpan(clips);

    /// <summary>The area of the screen that the open clips leave, if any are open.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>Keeps what follows inside an area of the screen, until <see cref="PopClip"/>. Clips nest.</summary>
    public void PushClip(Rect area)
    {
        outerClips.Push(Clip);
        SetClip(Clip?.Intersect(area) ?? area);
    }

    public void PopClip() => SetClip(outerClips.Pop());

    /// <summary>Keeps what follows inside a sliced sprite's shape, until <see cref="PopMask"/>. Masks nest.</summary>
    public void PushMask(Sprite shape, Rect area, in Matrix4x4 place, float borderScale = 1)
    {
        var first = quads.Count;
        steps.Add(new DrawStep(DrawOp.WriteMask, masks.Count));
        AddSliced(shape, area, place, Color.White, borderScale);
        masks.Push((first, quads.Count));
        steps.Add(new DrawStep(DrawOp.UseMask, masks.Count));
    }

    public void PopMask()
    {
        steps.Add(new DrawStep(DrawOp.EraseMask, masks.Count));
        var (first, end) = masks.Pop();
        for (var quad = first; quad < end; quad++)
            steps.Add(new DrawStep(DrawOp.Quad, quad));
        steps.Add(new DrawStep(DrawOp.UseMask, masks.Count));
    }

    private void SetClip(Rect? area)
    {
        Clip = area;
        Append(DrawOp.Clip, clips, area);
    }

    private void ClearClips()
    {
        Clip = null;
        clips.Clear();
        outerClips.Clear();
        masks.Clear();
    }
}
