using SkiaSharp;

namespace Quillory.Engine.Art.Solids;

/// <summary>Makes the sprites of one pose of a model. They are sized at once, but baked only when one is painted.</summary>
public sealed class PosedModel
{
    /// <summary>Raise this when the baker draws differently, so that cached pictures are dropped.</summary>
    private const int BakerVersion = 3;

    /// <summary>The sprites of one picture are painted close together, so a few recent pictures serve them all.</summary>
    private const int PicturesKept = 8;

    private const float PixelsPerMeasure = ModelPicture.PixelsPerUnit * SolidModel.UnitsPerMeasure;

    private static readonly OrderedDictionary<PosedModel, Lazy<ModelPicture>> Recent = [];

    private readonly SolidModel model;
    private readonly ModelPose pose;
    private readonly Lazy<List<Part>> parts;

    public PosedModel(SolidModel model, ModelPose pose)
    {
        (this.model, this.pose) = (model, pose);
        parts = new Lazy<List<Part>>(MeasureParts);
    }

    /// <param name="fingerprint">Changes whenever the model would.</param>
    public Sprite SpriteOf(string name, Cutout cutout, string fingerprint) =>
        ViewBoxOf(cutout) is { } viewBox
            ? new Sprite(
                name,
                viewBox,
                $"{BakerVersion} {fingerprint} {model.Name} {pose} {cutout}",
                canvas => Paint(canvas, cutout)
            )
            : new Sprite(name, SKRect.Create(1, 1), null, _ => { });

    private List<Part> MeasureParts()
    {
        var measured = pose.Place(model).Select(solid => Part.Of(solid.Paint.Slot, solid.Placed().Positions)).ToList();
        if (pose.HasShadow && measured.Count > 0)
        {
            var whole = measured.Select(part => part.Space).Aggregate((a, b) => a.Union(b));
            measured.Add(Part.Of(Slot.Fixed, [.. new GroundShadow(whole).Rim]));
        }
        return measured;
    }

    /// <summary>Every solid has an outline, so all of them count for the fixed layer.</summary>
    private SKRect? ViewBoxOf(Cutout cutout)
    {
        var seen = (
            from part in parts.Value
            where cutout.Slot == Slot.Fixed || cutout.Slot == part.Slot
            from space in new Dicer(pose).SpaceOf(cutout)
            select part.SeenWithin(space)
        )
            .OfType<Extent>()
            .ToList();
        if (seen.Count == 0)
            return null;
        var (min, max) = seen.Aggregate((a, b) => a.Union(b)).Grown(Raster.Border);
        return new SKRect(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y));
    }

    private void Paint(SKCanvas canvas, Cutout cutout)
    {
        var layer = Picture().Cut(cutout);
        var format = new SKImageInfo(layer.Width, layer.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, layer.Pixels);
        var (corner, size) = (
            -layer.Pivot / PixelsPerMeasure,
            new Vector2(layer.Width, layer.Height) / PixelsPerMeasure
        );
        canvas.DrawImage(
            image,
            SKRect.Create(corner.X, corner.Y, size.X, size.Y),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
    }

    private ModelPicture Picture()
    {
        Lazy<ModelPicture>? picture;
        lock (Recent)
        {
            if (!Recent.TryGetValue(this, out picture))
                Recent[this] = picture = new Lazy<ModelPicture>(() => new ModelPicture(model, pose));
            if (Recent.Count > PicturesKept)
                Recent.RemoveAt(0);
        }
        return picture.Value;
    }

    /// <summary>Where a solid is, in the room and on the screen.</summary>
    private readonly record struct Part(Slot Slot, Extent Space, Extent Seen)
    {
        public static Part Of(Slot slot, List<Vector3> points) =>
            new(slot, Extent.Of(points), Extent.Of(points.Select(RoomView.Project)));

        public Extent? SeenWithin(Extent space) =>
            Space.Within(space) is { } shared
                ? Extent.Of(shared.Corners().Select(RoomView.Project)).Within(Seen)
                : null;
    }
}
