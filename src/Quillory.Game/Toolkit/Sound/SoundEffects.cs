/*
 * Gathers the texts by which SoundManager finds, pools and stops effects, so it is the strings,
 * not the constants' names, that must match the clips. A name in Fixed gets its source when a
 * SoundManager is created and is then looked up by index, so taking one out makes its Play method
 * throw once there is a manager. The others go through SoundManager.PlaySound, which makes a
 * source at first use. BlockVanish is built rather than written out: it runs from BlockVanish1 at
 * index 0 to BlockVanish6 at index 5.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The names of the effects in data/sound/effects, for <see cref="SoundManager.PlaySound"/>.</summary>
public static class SoundEffects
{
    // Buttons and windows.
    public const string Ok = "Ok";
    public const string Ng = "Ng";
    public const string Click = "Click";
    public const string Door = "Door";
    public const string AutoDoor = "AutoDoor";
    public const string Paper = "Paper";
    public const string Alert = "Alert";
    public const string Help = "Help";
    public const string Switch = "Switch";
    public const string Purchase = "Purchase";
    public const string Pop = "Pop";
    public const string Page = "Page";
    public const string Curtain = "Curtain";
    public const string Whoosh = "Whoosh";
    public const string Talk = "Talk";
    public const string Sparkle = "Sparkle";
    public const string LevelUp = "LevelUp";
    public const string Reward = "Reward";

    // Rooms and plush toys.
    public const string Place = "Place";
    public const string PickUp = "PickUp";
    public const string Focus = "Focus";
    public const string Shutter = "Shutter";
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Touch = "Touch";
    public const string Enter = "Enter";
    public const string Bound = "Bound";
    public const string BoxRotation = "BoxRotation";
    public const string Applause = "Applause";
    /// <summary>
    /// The text differs from the constant's name and from Tracks.Magic, which is "Magic". Music and
    /// effects are both looked up with SoundClips.Find, so equal texts would ask for the same clip.
    /// </summary>
    public const string Magic = "MagicSound";

    // The restaurant; Cut, Grill, Boil and Fry are loops.
    public const string Open = "Open";
    public const string Order = "Order";
    /// <summary>
    /// Nothing in the name makes a sound loop: the first PlaySound for it has to pass loop as true,
    /// and StopSound then ends it.
    /// </summary>
    public const string Cut = "Cut";
    public const string Grill = "Grill";
    public const string Boil = "Boil";
    public const string Fry = "Fry";
    public const string Serve = "Serve";
    public const string Coin = "Coin";
    public const string Oven = "Oven";

    // The cooking puzzle.
    public const string BlockPut = "BlockPut";
    public const string BlockExchange = "BlockExchange";

    // The town; Rain is a loop.
    public const string DoorBell = "DoorBell";
    public const string SuperDoor = "SuperDoor";
    public const string ShopChime = "ShopChime";
    public const string Rain = "Rain";
    public const string Fireworks = "Fireworks";
    public const string Clock = "Clock";
    public const string DrumRoll = "DrumRoll";
    public const string Stamp = "Stamp";
    public const string TrainWhistle = "TrainWhistle";
    public const string StationBellSound = "StationBellSound";

    /// <summary>Cleared blocks, rising with the combo.</summary>
    public static readonly IReadOnlyList<string> BlockVanish =
    [
        .. Enumerable.Range(1, 6).Select(combo => $"BlockVanish{combo}"),
    ];

    /// <summary>The effects that always have a source of their own.</summary>
    internal static readonly string[] Fixed = [Ok, Ng, Click, Door, AutoDoor, Paper, Alert, Help, Switch, Purchase];
}
