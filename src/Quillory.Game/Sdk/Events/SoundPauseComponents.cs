/*
 * Turns PAUSE_GAME and LIVE_GAME on the bus's audio layer into a pitch of 0 or 1 for the listed
 * sources, subscribed from creation until destruction.
 */
namespace Quillory.Game.Sdk;

/// <summary>Silences its sound sources while the SDK pauses the game, by their pitch.</summary>
public sealed class SoundPauseComponents : Component
{
    public SoundSource?[] CAudiosources { get; init; } = [];

    protected override void OnCreated()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    protected override void OnDestroyed()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    private void SEND_GAME_PAUSE(int key, object[] param) => SetPitch(0);

    private void SEND_GAME_LIVE(int key, object[] param) => SetPitch(1);

    private void SetPitch(float pitch)
    {
        // OfType passes over null slots in the array. Resuming writes 1 whatever the pitch was
        // before the pause, since no earlier value is kept.
        foreach (var source in CAudiosources.OfType<SoundSource>())
            source.Pitch = pitch;
    }
}
