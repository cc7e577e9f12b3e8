/*
 * Gives the town's figures their looks, clothes and animations when the town opens. OnFirstFrame
 * calls DrawTownNuigurumis for the random strollers and then DrawResidents for the traveller, bear
 * and butler. The figures themselves are built beforehand by TownSceneView; here they only take on
 * data through Become. One list of islanders is passed along and shrinks with each pick, so no
 * plush walks twice.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>With one islander a stroller shows this often in a hundred; with more, by the power below.</summary>
    private const float StrollerPercent = 25;
    /// <summary>
    /// With no islanders the percentage is 0 and nobody walks; 1 gives 25, 100 about 52 and 1000
    /// about 75.
    /// </summary>
    private const float CrowdPower = 0.16f;

    /// <summary>The strollers.</summary>
    public required IReadOnlyList<Nuigurumi> nuigurumis { get; init; }
    public required Nuigurumi anniversaryKuma { get; init; }
    public required Nuigurumi butlerInTown { get; init; }
    public required Nuigurumi Traveller { get; init; }

    /// <summary>Sends some of the islanders out for a walk, dressed for the day.</summary>
    public void DrawTownNuigurumis()
    {
        // Read once per draw. The list is fresh from the file and is not saved here, so removing
        // picks and dressing them leaves the stored islanders as they were.
        var islanders = IslandData.islandNuigurumis();
        var percent = StrollerPercent * MathF.Pow(Player.islandData.count, CrowdPower);
        foreach (var stroller in nuigurumis)
        {
            // Shows or hides the figure and tests the result in one go; a hidden one uses up no
            // islander.
            if (!(stroller.Node.Active = percent > Chance.Range(0, 100)))
                continue;
            var islander = TakeStroller(Player, islanders);
            if (OutfitOfTheDay() is { } outfit)
                islander.WearClothes(outfit);
            stroller.Become(islander);
        }
    }

    private static NuigurumiData TakeStroller(PlayerData player, List<NuigurumiData> islanders)
    {
        // Once the list has run out, the remaining strollers are strangers.
        var chosen = islanders.Count > 0 ? Chance.Pick(islanders) : NuigurumiData.RandomData(player, 1);
        // Rotating the island can put the same plush in the file more than once, so every entry
        // with that birthday goes, not just the chosen object.
        islanders.RemoveAll(islander => islander.birthday == chosen.birthday);
        chosen.id = ConstParameter.IslanderID;
        return chosen;
    }

    /// <summary>
    /// Halloween comes before the weather. It is asked once per stroller, so costumes are drawn
    /// separately; null leaves the islander's clothes alone.
    /// </summary>
    private ClothesData? OutfitOfTheDay() =>
        Almanac.IsHalloween(Player.Now()) ? ClothesData.RandomHalloweenClothes(Player)
        : weather == TownWeather.Snow ? ClothesData.DataFromCode("Muffler0")
        : weather == TownWeather.Rain ? ClothesData.DataFromCode("Unbrella0")
        : null;

    private void DrawResidents()
    {
        Traveller.Become(TownPlan.Shared.TravellerLook.Make());
        Traveller.StartAnimation(NuigurumiAction.Wait);
        DrawBear();
        DrawButler();
    }

    private void DrawBear()
    {
        anniversaryKuma.Become(NuigurumiData.ShopperData(Player, BearShopkeeper));
        anniversaryKuma.DirectionChange(TownSceneNuigurumi.FacingRight);
        anniversaryKuma.StartAnimation(
            Chance.Range(0, 100) switch
            {
                < 60 => NuigurumiAction.Talk,
                < 80 => NuigurumiAction.Wait,
                _ => NuigurumiAction.Dance,
            }
        );
    }

    /// <summary>The butler is about only while no room or job needs it.</summary>
    private void DrawButler()
    {
        // Become comes first, because the next line reads the room number from the data it sets.
        butlerInTown.Become(Player.ButlerData());
        if (!(butlerInTown.Node.Active = butlerInTown.data.roomNo == 0))
            return;
        butlerInTown.DirectionChange(
            Chance.Percent(60) ? TownSceneNuigurumi.FacingLeft : TownSceneNuigurumi.FacingRight
        );
        // One roll serves both steps: below 50 it talks, from 50 to 69 it waits, from 70 to 89 it
        // dances, and from 90 on it sits down and then waits.
        var roll = Chance.Range(0, 100);
        if (roll >= 90)
            butlerInTown.StartAnimation(NuigurumiAction.SitDown);
        butlerInTown.StartAnimation(
            roll switch
            {
                < 50 => NuigurumiAction.Talk,
                >= 70 and < 90 => NuigurumiAction.Dance,
                _ => NuigurumiAction.Wait,
            }
        );
    }
}
