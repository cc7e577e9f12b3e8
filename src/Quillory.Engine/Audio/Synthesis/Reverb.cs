namespace Quillory.Engine.Audio;

/// <summary>A small soft room for one ear: damped echoes side by side, then blurred.</summary>
internal sealed class Reverb
{
    public const float TailSeconds = 0.9f;

    private const float Feedback = 0.8f;
    private const float Damping = 0.4f;
    private const float Blur = 0.55f;

    /// <summary>Keeps a dying echo out of the tiny numbers that processors are slow with.</summary>
    private const float Floor = 1e-12f;

    /// <summary>In samples. They are primes, so that the echoes never line up into a ring.</summary>
    private static readonly int[] EchoLengths = [1201, 1327, 1459, 1583, 1721, 1867];
    private static readonly int[] BlurLengths = [241, 389, 587];

    private readonly float[][] echoes;
    private readonly float[][] blurs;
    private readonly float[] damped = new float[EchoLengths.Length];
    private int clock;

    /// <param name="stretch">Samples added to every delay; giving the ears different rooms makes it wide.</param>
    public Reverb(int stretch)
    {
        echoes = Array.ConvertAll(EchoLengths, length => new float[length + stretch]);
        blurs = Array.ConvertAll(BlurLengths, length => new float[length + stretch]);
    }

    public float Next(float sample)
    {
        var sum = 0f;
        for (var i = 0; i < echoes.Length; i++)
        {
            ref var echo = ref echoes[i][clock % echoes[i].Length];
            sum += echo;
            damped[i] = Maths.Lerp(echo, damped[i], Damping);
            echo = sample + damped[i] * Feedback + Floor;
        }
        foreach (var blur in blurs)
        {
            ref var delayed = ref blur[clock % blur.Length];
            var fed = sum + delayed * Blur;
            (sum, delayed) = (delayed - fed * Blur, fed);
        }
        clock++;
        return sum / echoes.Length;
    }
}
