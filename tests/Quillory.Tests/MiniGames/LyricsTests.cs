/*
 * Checks the song data by comparing the written line times with the audio itself. AllLyrics reads
 * the lyrics, and PhrasesHeard renders the same clip from a text that VoiceAlone has cut down,
 * then measures its loudness frame by frame to find where phrases start. The two lists of times
 * must agree in count and, pair by pair, within Leeway.
 */
namespace Quillory.Tests;

/// <summary>
/// What a singer needs of a song: a line for every phrase of the voice, starting where it is heard, and an end mark
/// before the clip ends.
/// </summary>
public sealed class LyricsTests : StageTest
{
    private const int FrameSamples = Mixer.SampleRate / 200;
    /// <summary>
    /// Both levels are relative to the loudest frame of the clip. A phrase must climb past -30 to
    /// count but is dated from where it left -45, so a soft onset is not timed late and a wobble
    /// around one level does not split it.
    /// </summary>
    private const float QuietDecibels = -45;
    private const float LoudDecibels = -30;
    private const float ShortestBreath = 0.04f;
    private const float Leeway = 0.02f;

    [Fact]
    public void EverySongHasItsLyricsAndNoLyricsAreWithoutASong()
    {
        // Both lists are sorted but not made distinct, so a second set of lyrics for one song
        // fails as surely as a missing one.
        var songs = MusicList.Masters.Where(master => master.isSong).Select(master => master.fileName).Order();
        var lyrics = AllLyrics().Select(lyrics => lyrics.songFileName).Order();
        Assert.NotEmpty(songs);
        Assert.Equal(songs, lyrics);
    }

    [Fact]
    public void EveryLineBeginsWhereTheVoiceIsHeardAndTheSongEndsBeforeItsClip()
    {
        foreach (var lyrics in AllLyrics())
        {
            var clip = SoundClips.Find(lyrics.songFileName);
            Assert.NotNull(clip);
            var times = lyrics.times;
            // The lists run in parallel, one entry per line, and the checks below index one by a
            // position in another, so equal lengths come first.
            Assert.All(
                new[] { lyrics.strings.Count, lyrics.strings_en.Count, lyrics.exiteValues.Count },
                count => Assert.Equal(times.Count, count)
            );
            Assert.True(times[0] > 0, $"{clip.Name} starts at {times[0]}");
            Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{clip.Name}"));
            Assert.True(times[^1] < clip.Length, $"{clip.Name} ends at {times[^1]}, after its clip");
            Assert.Equal(("", ""), (lyrics.strings[^1], lyrics.strings_en[^1]));
            Assert.All(lyrics.exiteValues, excitement => Assert.InRange(excitement, 0, 100));
            Assert.All(
                lyrics.strings.Zip(lyrics.strings_en),
                line => Assert.Equal(line.First == "", line.Second == "")
            );

            // Lines with blank text, the end mark among them, have no phrase to match. The counts
            // are compared before zipping because Zip silently drops the surplus of the longer
            // list.
            var sung = times.Where((_, line) => lyrics.strings[line] != "").ToList();
            var heard = PhrasesHeard(clip);
            Assert.Equal(heard.Count, sung.Count);
            Assert.All(sung.Zip(heard), line => Assert.InRange(line.First - line.Second, -Leeway, Leeway));
        }
    }

    private static List<Lyrics> AllLyrics() =>
        [.. AssetIndex.FilesIn("masters/songs", ".json").SelectMany(DataFile.Read<List<Lyrics>>)];

    /// <summary>Where the voice starts after a breath, heard alone and without the room.</summary>
    private static List<float> PhrasesHeard(SoundClip clip)
    {
        var voice = SoundClips.Parse(clip.File, VoiceAlone(AssetIndex.ReadText(clip.File)!, clip.Name)).Single();
        var samples = voice.Render();
        // Samples of the channels are interleaved, so a frame of 5 ms spans FrameSamples times the
        // channel count.
        var frame = FrameSamples * Mixer.Channels;
        var seconds = (float)FrameSamples / Mixer.SampleRate;
        var decibels = new List<float>();
        for (var start = 0; start + frame <= samples.Length; start += frame)
        {
            var power = 0f;
            for (var i = start; i < start + frame; i++)
                power += samples[i] * samples[i];
            // The tiny addend keeps the logarithm finite: a frame of pure silence gives -120
            // instead of minus infinity.
            decibels.Add(10 * MathF.Log10(power / frame + 1e-12f));
        }
        var loudest = decibels.Max();
        var heard = new List<float>();
        // Starting as if after a very long silence lets a voice in the first frame count as a
        // phrase. Half of int.MaxValue leaves room for the increments.
        var (quiet, rise, ready) = (int.MaxValue / 2, 0, true);
        for (var at = 0; at < decibels.Count; at++)
        {
            if (decibels[at] < loudest + QuietDecibels)
            {
                // Once about eight quiet frames (0.04 s) have passed, ready stays set until a
                // phrase is taken. The increment runs on each quiet frame, since |= does not
                // short-circuit.
                ready |= ++quiet * seconds >= ShortestBreath;
                continue;
            }
            (rise, quiet) = (quiet > 0 ? at : rise, 0);
            if (ready && decibels[at] > loudest + LoudDecibels)
                (ready, heard) = (false, [.. heard, rise * seconds]);
        }
        return heard;
    }

    /// <summary>The tune of that name with its chords and its voice only, in a room that does not ring.</summary>
    private static string VoiceAlone(string text, string name)
    {
        var kept = new List<string>();
        var (inTune, row) = (false, "");
        foreach (var line in text.Split('\n'))
        {
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words is ["tune", var called])
                inTune = called == name;
            else if (!inTune)
                continue;
            else if (line.Split('|', 2) is [var head, _])
            {
                // A row with nothing before its bar continues the row above, so it is kept or
                // dropped with that row.
                row = head.Trim() == "" ? row : head.Trim().Split(' ')[0];
                if (row is not ("voice" or "chords"))
                    continue;
            }
            else if (words is not ([] or ["section", ..] or ["form", ..]) && words[0][0] != '#')
            {
                // Settings are separated by commas and just the reverb ones go: "a 1, reverb 2, b
                // 3" becomes "a 1, b 3". Blank, section, form and comment lines skip this and are
                // kept whole.
                var settings = line.Split(',')
                    .Where(setting => !setting.Trim().StartsWith("reverb", StringComparison.Ordinal));
                kept.Add(string.Join(',', settings));
                continue;
            }
            kept.Add(line);
        }
        return string.Join('\n', kept);
    }

    private sealed class Lyrics
    {
        public string songFileName = "";
        public List<float> times = [];
        public List<string> strings = [];
        public List<string> strings_en = [];
        public List<int> exiteValues = [];
    }
}
