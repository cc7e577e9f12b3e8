using SkiaSharp;

namespace Quillory.Engine.Drawing;

/// <summary>A sprite that shows what a camera sees; see <see cref="Camera.Target"/>. Its pivot is in the middle.</summary>
public sealed class RenderTarget(string name, int width, int height)
    : Sprite(name, SKRect.Create(-width / 2f, -height / 2f, width, height), null, static _ => { });
