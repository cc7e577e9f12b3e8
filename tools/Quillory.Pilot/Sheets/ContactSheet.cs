using SkiaSharp;

namespace Quillory.Pilot;

/// <summary>A grid of captioned pictures, each drawn by the game's own renderer when it is added.</summary>
/// <param name="cell">The side of a picture in pixels.</param>
public sealed class ContactSheet(int columns, int cell = 200)
{
    private const int CaptionHeight = 20;
    private const int CaptionSize = 13;
    private const float Breathing = 1.08f;

    private static readonly Color Paper = Color.Hex(0xF6EBD9);
    private static readonly SKColor Ink = new(0xFF6B4A3A);

    private readonly List<(string Caption, SKImage Picture)> cells = [];

    /// <summary>The world units across a cell, for pictures of one scale; null fits each to its cell.</summary>
    public float? Span { get; init; }

    public void Add(string caption, Sprite? sprite, Color? tint = null)
    {
        var node = new Node(caption);
        node.Add(new SpriteRenderer { Sprite = sprite, Color = tint ?? Color.White });
        Add(caption, node);
        node.DestroyNow();
    }

    /// <summary>Adds the sprites at and below a node, seen along z.</summary>
    public void Add(string caption, Node figure)
    {
        var list = new DrawList();
        Drawable.DrawTree(figure, list);
        var area = AreaAround(list.Quads.ToArray());
        list.Clear();
        list.BeginView(DrawView.Flat(area, Paper));
        Drawable.DrawTree(figure, list);
        Add(caption, Graphics.Rasterizer!(list, cell, cell));
    }

    /// <summary>Adds the square in the middle of the screen, for what only a camera can show.</summary>
    public void AddScreen(string caption)
    {
        var height = cell * Device.ScreenHeight / Device.ScreenWidth;
        Add(caption, Graphics.Capture(cell, height)!.Subset(SKRectI.Create(0, (height - cell) / 2, cell, cell)));
    }

    public void Add(string caption, SKImage picture) => cells.Add((caption, picture));

    public void Save(string file)
    {
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + CaptionHeight)));
        using var font = new SKFont(SKFontManager.Default.MatchCharacter('字') ?? SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var box = SKRect.Create(index % columns * cell, index / columns * (cell + CaptionHeight), cell, cell);
            surface.Canvas.DrawImage(picture, box, new SKSamplingOptions(SKFilterMode.Linear));
            surface.Canvas.DrawText(caption, box.MidX, box.Bottom + CaptionSize + 1, SKTextAlign.Center, font, ink);
        }
        surface.Snapshot().SavePng(file);
    }

    private Rect AreaAround(Quad[] quads)
    {
        var corners = quads
            .SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D })
            .Select(corner => corner.Position.XY())
            .DefaultIfEmpty()
            .ToList();
        var used = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var half = new Vector2(Span ?? MathF.Max(used.Width, used.Height) * Breathing) / 2;
        return Rect.Between(used.Center - half, used.Center + half);
    }
}
