namespace Quillory.Engine.Drawing;

/// <summary>One pass over a camera's picture. Make it with one of the static methods.</summary>
public readonly record struct Filter(FilterKind Kind, Vector4 Values, Sprite? Mask = null)
{
    /// <summary>Turns the hues by some degrees, scales saturation and contrast, and adds brightness.</summary>
    public static Filter Grade(float hue = 0, float saturation = 1, float contrast = 1, float brightness = 0) =>
        new(FilterKind.Grade, new(float.DegreesToRadians(hue), saturation, contrast, brightness));

    /// <summary>Blurs by a radius in screen units, but for a level band whose middle and height run from 0 to 1.</summary>
    public static Filter Blur(float radius, float sharpMiddle = 0.5f, float sharpHeight = 0) =>
        new(FilterKind.Blur, new(radius, sharpMiddle, sharpHeight, 0));

    /// <summary>Blurs as much as a mask, stretched over the picture, is opaque.</summary>
    public static Filter Blur(float radius, Sprite mask) => Blur(radius) with { Mask = mask };

    /// <summary>Takes the middle value of each pixel and its four neighbours, which drops specks and keeps edges.</summary>
    public static Filter Median() => new(FilterKind.Median, default);

    /// <summary>
    /// Inks the edges that it finds where brightness or cover changes by more than a threshold from 0 to 1, in lines
    /// about so many screen units wide.
    /// </summary>
    public static Filter Outline(float width, float threshold) => new(FilterKind.Outline, new(width, threshold, 0, 0));

    /// <summary>Weighs each pixel against the mean of its four neighbours.</summary>
    public static Filter Kernel(float own, float neighbours) => new(FilterKind.Kernel, new(own, neighbours, 0, 0));
}
