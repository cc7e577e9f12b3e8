using System.Globalization;

namespace Quillory.Game.MiniGames;

/// <summary>A coloured bonus block: it falls, can be grabbed like a plush, and pays when it drops into the chute.</summary>
public sealed class CaptureSceneBlock : Component
{
    /// <summary>A money bonus is this many coins for each bonus level and each step of the draw.</summary>
    public const int MoneyStep = 100;

    /// <summary>One draw in this many pays clovers instead of money.</summary>
    public const int Draws = 5;

    public required Body body { get; init; }

    /// <summary>The looks that a block may take, one drawn when it appears.</summary>
    public required IReadOnlyList<Mesh> materials { get; init; }

    public bool isCaptured { get; private set; }

    public bool captureTriggered { get; private set; }

    /// <summary>The room that it came from, remembered while it hangs in the claw.</summary>
    private CaptureRoomManager Room =>
        field ??=
            Node.GetInParents<CaptureRoomManager>()
            ?? throw new InvalidOperationException("A block is outside the machine.");

    private CaptureSceneManager Scene =>
        Node.GetInParents<CaptureSceneManager>()
        ?? throw new InvalidOperationException("A block is outside the machine.");

    public void ColorChange() => Node.Require<MeshRenderer>().Mesh = materials[Chance.Range(0, materials.Count)];

    public void Captured(Node ufo)
    {
        _ = Room;
        isCaptured = true;
        Node.SetParent(ufo, keepWorldPose: true);
        body.UsesGravity = false;
    }

    public void Released()
    {
        Node.SetParent(Room.FurnitureLayer, keepWorldPose: true);
        isCaptured = false;
        body.UsesGravity = true;
    }

    /// <summary>The bonus of a block in the chute: money four draws in five, else clovers, by the bonus level.</summary>
    public static (int Money, int Clovers) Bonus(int bonusLevel, int draw) =>
        draw == 0 ? (0, bonusLevel) : (bonusLevel * (draw + 1) * MoneyStep, 0);

    protected override void OnCreated()
    {
        var collider = Node.Require<BoxCollider>();
        collider.Entered += Touched;
        collider.Exited += Untouched;
    }

    protected override void OnFirstFrame() => ColorChange();

    private void Touched(Collider other)
    {
        if (other.Node.Layer == CaptureLayers.Light)
        {
            captureTriggered = true;
            return;
        }
        if (other.Node.Layer == CaptureLayers.Chute)
        {
            FellIntoChute();
            return;
        }
        if (isCaptured && !IsNoBump(other))
            Released();
    }

    private void Untouched(Collider other)
    {
        if (other.Node.Layer == CaptureLayers.Light)
            captureTriggered = false;
    }

    private static bool IsNoBump(Collider other) =>
        other.Node.Layer == CaptureLayers.Light
        || other.Node.Layer == CaptureLayers.Floor
        || other.Node.Name == "destination"
        || other.Node.GetInParents<CaptureSceneBlock>() is { isCaptured: true }
        || other.Node.GetInParents<CaptureRoomNuigurumi>() is { isCaptured: true };

    /// <summary>The bonus and the machine without the block are saved as one, so that a kill never pays for it twice.</summary>
    private void FellIntoChute()
    {
        var (room, scene) = (Room, Scene);
        var level = scene.Game.Player.ufoData.blockBonus;
        Node.Destroy();
        if (level <= 0)
        {
            SoundManager.PlayNgSound(vibrate: 1);
            return;
        }
        FileSet.Together(() =>
        {
            Pay(level, scene);
            room.SaveCaptureRoom(scene.gotNuigurumis, phaseUpdate: false);
        });
    }

    private static void Pay(int level, CaptureSceneManager scene)
    {
        scene.PlayOkSound();
        CustomVibrate.ClickVibrate();
        var (money, clovers) = Bonus(level, Chance.Range(0, Draws));
        var player = scene.Game.Player;
        if (money > 0)
        {
            player.AddMoney(money, save: true);
            Told("CaptureScene_BlockBonusMoney", money);
            return;
        }
        var gained = player.AddClover(clovers);
        player.Save();
        Told("CaptureScene_BlockBonus", gained);
    }

    private static void Told(string code, int value) =>
        Alert.Open(
            LocalizeText.StringOfCode(code).Replace("{value}", value.ToString("N0", CultureInfo.InvariantCulture)),
            color: Dialog.OkColor
        );
}
