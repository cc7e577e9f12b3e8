/*
 * Draws one caption and picture per building model, by showing each in turn to a single camera and
 * capturing the screen. The camera and the renderer are made once, and only the mesh changes
 * between captures.
 */
using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

/// <summary>The restaurant buildings and the facilities, from where the town's camera usually sees them.</summary>
public static class BuildingSheet
{
    private const string FacilityPrefix = "Facility_";

    [Sheet("buildings")]
    public static void Draw(Session session, string file)
    {
        var eye = new Node("Camera") { LocalAngles = new(22, 35, 0) };
        // Steps back 40 units along the view, so the point 3.7 above the origin stays in the
        // middle. The angles must be set before, as Forward depends on them.
        eye.LocalPosition = Vector3.UnitY * 3.7f - eye.Forward * 40;
        eye.Add(
            new Camera
            {
                IsOrthographic = false,
                FieldOfView = 27,
                Background = Theme.Cream,
            }
        );
        var building = new Node("Building").Add<MeshRenderer>();
        var sheet = new ContactSheet(columns: 9, cell: 260);
        foreach (var name in ModelLibrary.Shared.Names.Where(IsBuilding).Order(StringComparer.Ordinal))
        {
            building.Mesh = ModelLibrary.Shared.Find(name) is { } model ? ModelMesher.Build(model) : null;
            sheet.AddScreen(name.Replace(FacilityPrefix, ""));
        }
        sheet.Save(file);
    }

    private static bool IsBuilding(string name) =>
        char.IsDigit(name[0]) || name.StartsWith(FacilityPrefix, StringComparison.Ordinal);
}
