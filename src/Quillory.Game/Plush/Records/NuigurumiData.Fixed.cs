/*
 * Builds plushes from fixed part codes instead of drawing them by rarity. Each starts in Named,
 * which sets the name and a random Parsonality, and then has its slots filled through
 * PartsData.Create. Slots that are not assigned stay null, and the animal stays None.
 */
namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    /// <summary>A plain red bear.</summary>
    public static NuigurumiData TestData()
    {
        const int red = 1;
        var plush = Named(LocalizeText.Choose((Language.Chinese, "测试熊"), (Language.English, "Test bear")));
        plush.SewBody("head0", "body0", "arm0", "leg0", "ear_maru_normal", red);
        plush.Tail = PartsData.Create("tail_maru_normal", red);
        plush.Eye = PartsData.Create("eye0");
        plush.Mouth = PartsData.Create("mouth1", red);
        return plush;
    }

    /// <summary>The mannequin of the fashion shop and the closet.</summary>
    public static NuigurumiData Dummy()
    {
        const int brown = 10;
        var plush = Named(LocalizeText.Choose((Language.Chinese, "人台"), (Language.English, "Mannequin")));
        plush.SewBody("dummyHead", "dummyBody", "dummyArm", "dummyArm", "dummyEar", brown);
        plush.Eye = PartsData.Create("dummyEye");
        plush.Mouth = PartsData.Create("dummyMouth", brown);
        // Overwrites the speed that Named has just set, so it has to come after that call.
        plush.parsonality.speed = 1000;
        return plush;
    }

    /// <summary>A plush that draws nothing.</summary>
    public static NuigurumiData Empty()
    {
        var plush = Named("");
        // The slots hold parts with a code rather than null, so isNull, which looks for a head
        // without a code, stays false. RemovePartsData would clear them all, since it drops each
        // part coded "None".
        for (var index = 0; index < SlotCount; index++)
            plush.Slot(index) = PartsData.Create(PartsData.NoneCode);
        plush.Nose = null;
        return plush;
    }

    private static NuigurumiData Named(string name) =>
        new() { nuigurumiName = name, parsonality = Parsonality.Random(0, 0) };

    /// <summary>
    /// Pair creates a separate object for each side, so recolouring one arm, leg or ear leaves the
    /// other as it was.
    /// </summary>
    private void SewBody(string head, string body, string arm, string leg, string ear, int color)
    {
        Head = PartsData.Create(head, color);
        Body = PartsData.Create(body, color);
        (RightArm, LeftArm) = Pair(arm);
        (RightLeg, LeftLeg) = Pair(leg);
        (RightEar, LeftEar) = Pair(ear);

        (PartsData, PartsData) Pair(string code) => (PartsData.Create(code, color), PartsData.Create(code, color));
    }
}
