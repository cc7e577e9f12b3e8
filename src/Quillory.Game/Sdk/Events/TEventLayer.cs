namespace Quillory.Game.Sdk;

/// <summary>The bus keeps each layer's events apart: a key is the layer times this count plus the event.</summary>
public static class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT,
        UI_EVT,
        AUDIO_EVT,
        GAMEPLAY_EVT,
        KESTRIX_INTERNAL,
    }
}
