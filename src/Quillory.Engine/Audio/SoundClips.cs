namespace Quillory.Engine.Audio;

/// <summary>Every tune written under data/sound, by name. A malformed file is reported and left out.</summary>
public static class SoundClips
{
    private const string PathPrefix = "Sound/";

    private static List<SoundClip>? clips;

    public static IReadOnlyList<SoundClip> All => Loaded();

    /// <summary>The clip of a name in any case, or null.</summary>
    public static SoundClip? Find(string? name)
    {
        Loaded();
        return AssetIndex.Load<SoundClip>(PathPrefix, name);
    }

    /// <summary>The tunes of a text, without adding them to the game's.</summary>
    /// <exception cref="ContentException">A line is malformed.</exception>
    public static List<SoundClip> Parse(string file, string text) =>
        ScoreReader.Read(file, text).ConvertAll(score => new SoundClip(score, file));

    /// <summary>An effect must sound the moment it is asked for, so these are made ahead.</summary>
    internal static void PrepareShortOnes()
    {
        foreach (var clip in Loaded().Where(clip => clip.IsShort))
            clip.Prepare();
    }

    private static List<SoundClip> Loaded()
    {
        if (clips is not null)
            return clips;
        clips = [];
        foreach (var file in AssetIndex.FilesIn("sound", ".tune"))
            Faults.Guard(file, ReadFile);
        return clips;
    }

    private static void ReadFile(string file)
    {
        foreach (var clip in Parse(file, AssetIndex.ReadText(file)!))
        {
            if (!AssetIndex.Publish(PathPrefix + clip.Name, clip))
                throw new ContentException(file, $"the name \"{clip.Name}\" is taken");
            clips!.Add(clip);
        }
    }
}
