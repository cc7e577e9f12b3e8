/*
 * Checks the game's sounds: that each named tune has a clip, that tracks loop, that levels are in
 * range, and that the music list is whole. Run gathers the names from the constants and the music
 * list, then has Listen render the clips in parallel and CheckCatalogue go through the list. The
 * counts at the end compare the clips found with the names gathered.
 */
using System.Reflection;

namespace Quillory.Pilot;

public static class SoundCheck
{
    private const float ShortestTrack = 30;
    private const float HighestPeak = 0.95f;
    private const float FaintestPeak = 0.05f;
    private const float InaudibleStep = 0.004f;
    private const int SeamFrames = 64;

    /// <summary>Tunes that play once, not tracks that loop.</summary>
    private static readonly string[] Jingles = [Tracks.CookingFinish, Tracks.TrainStart];

    /// <summary>Every sound that is named exists, is heard, does not clip, and starts over without a click.</summary>
    [Check("sound")]
    public static void Run(CheckReport report)
    {
        var effects = NamesIn(typeof(SoundEffects)).Concat(SoundEffects.BlockVanish);
        var music = NamesIn(typeof(Tracks)).Union(MusicList.Masters.Select(master => master.fileName)).ToList();
        foreach (var name in effects.Concat(music))
            report.Require(SoundClips.Find(name) is not null, "sound", $"there is no tune {name}");

        // OfType drops the names without a clip, which have been reported above. They still leave
        // the count of tracks short.
        var tracks = music.Except(Jingles).Select(SoundClips.Find).OfType<SoundClip>().ToList();
        foreach (var track in tracks)
            report.Require(
                track is { IsSeamless: true, Length: >= ShortestTrack },
                track.File,
                $"{track.Name} is not a loop of {ShortestTrack} seconds or more"
            );

        Parallel.ForEach(SoundClips.All, clip => Listen(clip, report));
        CheckCatalogue(report);
        // With 12 names of music and 2 jingles among them, 10 tracks are expected.
        report.Count("tracks", tracks.Count, music.Count - Jingles.Length);
        report.Count(
            "effects and jingles",
            SoundClips.All.Count - tracks.Count,
            effects.Distinct().Count() + Jingles.Length
        );
    }

    /// <summary>
    /// Reads public static fields, constants among them, that hold a string. A name kept in a
    /// property or a private field is not seen, and so not checked.
    /// </summary>
    private static IEnumerable<string> NamesIn(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Select(name => name.GetValue(null)).OfType<string>();

    private static void Listen(SoundClip clip, CheckReport report)
    {
        var samples = clip.Render();
        var peak = samples.Max(MathF.Abs);
        report.Require(peak >= FaintestPeak, clip.File, $"{clip.Name} is silent");
        report.Require(peak <= HighestPeak, clip.File, $"{clip.Name} peaks at {peak:F2}; lower its level");
        report.Require(!ClicksAtSeam(samples), clip.File, $"{clip.Name} clicks where its end meets its beginning");
    }

    /// <summary>A click is a step from the last sample to the first that stands out among the steps around it.</summary>
    private static bool ClicksAtSeam(float[] samples)
    {
        var frames = samples.Length / Mixer.Channels;
        // Takes the largest step among the 64 frames on either side of the seam, leaving out the
        // seam itself.
        var around = Enumerable.Range(1, SeamFrames).Max(away => Math.Max(StepInto(away), StepInto(-away)));
        // If the largest step around is 0.01, the seam may step by 0.015. In a quiet passage with
        // steps of 0.001 the floor of 0.004 holds instead, so a step of 0.003 passes.
        return StepInto(0) > Math.Max(around * 1.5f, InaudibleStep);

        float StepInto(int frame) => MathF.Abs(Left(frame) - Left(frame - 1));
        // Frames wrap round: of 1000 frames, -1 is frame 999, so StepInto(0) goes from the last to
        // the first. Only the first channel of each frame is read. The lowest frame asked for is
        // -65, so a clip needs at least 65 frames.
        float Left(int frame) => samples[(frame + frames) % frames * Mixer.Channels];
    }

    private static void CheckCatalogue(CheckReport report)
    {
        foreach (var master in MusicList.Masters)
        {
            var file = MusicList.Table.FileOf(master);
            // Of two entries with one id, the lookup can return only one, and the other fails
            // here.
            report.Require(MusicList.MusicMasterOfNo(master.id) == master, file, $"the id {master.id} is taken");
            report.Require(master.title != "" && master.title_en != "", file, $"{master.fileName} lacks a title");
        }
        MusicMaster?[] owned = [MusicList.MusicMasterOfNo(10), MusicList.MusicMasterOfNo(20)];
        // The test for null comes first, since the one after it reads fileName from both.
        report.Require(
            !owned.Contains(null) && owned.Any(master => master!.fileName == Tracks.MyRoom),
            "masters/music",
            $"a new player owns the tracks 10 and 20, and one of them must be {Tracks.MyRoom}"
        );
    }
}
