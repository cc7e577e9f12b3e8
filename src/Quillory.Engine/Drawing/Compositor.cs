/*
 * Builds a frame in one pass: Compose refreshes the census, copies its running cameras and
 * overlays into two static lists sorted by Order, then appends their steps to the cleared draw
 * list. Cameras with a target go first, then negative overlays, screen cameras and the other
 * overlays. The static lists are refilled on each call, so Compose must not be entered again while
 * it draws.
 */
namespace Quillory.Engine.Drawing;

/// <summary>Turns the scene tree into a draw list: render targets, backdrops, cameras, and then the overlays.</summary>
public static class Compositor
{
    /// <summary>What shows where nothing is drawn.</summary>
    public static readonly Color Blank = Color.Hex(0xFFF8EA);

    private static readonly List<Camera> Cameras = [];
    private static readonly List<IOverlay> Overlays = [];

    public static void Compose(DrawList list)
    {
        SceneCensus.Refresh();
        SortRunning(SceneCensus.Cameras, Cameras, static camera => camera.Order);
        SortRunning(SceneCensus.Overlays, Overlays, static overlay => overlay.Order);
        list.Clear();
        DrawCameras(list, intoTargets: true);
        list.BeginView(DrawView.Flat(Device.Screen, Blank));
        DrawOverlays(list, behind: true);
        DrawCameras(list, intoTargets: false);
        // Returns to screen units without a background, which would cover the cameras' picture.
        // FrontStart finds this view unless an overlay begins another.
        list.BeginView(DrawView.Flat(Device.Screen));
        DrawOverlays(list, behind: false);
    }

    private static void DrawCameras(DrawList list, bool intoTargets)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Target is not null == intoTargets)
                camera.Draw(list);
        }
    }

    private static void DrawOverlays(DrawList list, bool behind)
    {
        foreach (var overlay in Overlays)
        {
            // Opacity outlives a Draw call, so one overlay's fade would carry into the next.
            list.Opacity = 1;
            if (overlay.Order < 0 == behind)
                overlay.Draw(list);
        }
    }

    // An insertion sort: there are few, and equal orders must stay as they are.
    private static void SortRunning<T>(List<T> all, List<T> sorted, Func<T, int> orderOf)
    {
        sorted.Clear();
        foreach (var item in all)
        {
            if (item is not Component { IsRunning: true })
                continue;
            var place = sorted.Count;
            // The strict comparison keeps ties in place: a second 0 added to 0, 1 lands between
            // them.
            while (place > 0 && orderOf(sorted[place - 1]) > orderOf(item))
                place--;
            sorted.Insert(place, item);
        }
    }
}
