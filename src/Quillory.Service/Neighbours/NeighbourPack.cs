using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillory.Service;

/// <summary>Accounts of the island's own that live on every service, so that nobody's train ever comes empty.</summary>
public sealed record NeighbourPack(IReadOnlyList<NeighbourPack.Owner> Owners)
{
    public const string ResourceName = "Quillory.Service.Neighbours.neighbours.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The pack that ships with the service.</summary>
    public static NeighbourPack BuiltIn =>
        field ??= Read(typeof(NeighbourPack).Assembly.GetManifestResourceStream(ResourceName)!);

    public static NeighbourPack Read(Stream json)
    {
        using (json)
            return JsonSerializer.Deserialize<NeighbourPack>(json, Options)
                ?? throw new InvalidDataException("The neighbour pack is empty.");
    }

    /// <summary>The pack's first rooms, in its order, with their owners.</summary>
    public NeighbourPack Fewer(int rooms)
    {
        List<Owner> kept = [];
        foreach (var owner in Owners.TakeWhile(_ => rooms > 0))
        {
            kept.Add(owner with { Rooms = [.. owner.Rooms.Take(rooms)] });
            rooms -= kept[^1].Rooms.Count;
        }
        return new(kept);
    }

    public void Write(Stream json) => JsonSerializer.Serialize(json, this, Options);

    /// <param name="CustomId">The ID the owner would sign in with; nobody can, since only the service knows its secret.</param>
    public sealed record Owner(
        string CustomId,
        string DisplayName,
        IReadOnlyList<File> Files,
        IReadOnlyList<Room> Rooms
    );

    public sealed record File(string Name, string Text);

    /// <param name="Name">The room character's name, which is the room's ID.</param>
    /// <param name="HoursBack">How long before each stamp the room is ranked, so that the rooms spread over a day.</param>
    /// <param name="Data">The room's public record, but for where the owner's files are, which only the store knows.</param>
    public sealed record Room(string Name, float HoursBack, IReadOnlyDictionary<string, string> Data);
}
