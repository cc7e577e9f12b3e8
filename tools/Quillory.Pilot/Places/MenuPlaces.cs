using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points of the menu book that is open.</summary>
public static class MenuPlaces
{
    /// <summary>How far under the pages <c>page:none</c> lies, clear of their edge.</summary>
    private const float UnderPages = 20;

    /// <summary>
    /// <c>page:left,x,y</c> and <c>page:right,x,y</c> are points of the open spread, in the units that a saved menu keeps:
    /// from the page's middle, upwards. <c>page:none</c> lies just under the book, on neither page, where a block let go
    /// is thrown away.
    /// </summary>
    [Place("page")]
    public static Vector2? Page(string argument)
    {
        if (FoodMenu.Instance is not { } menu)
            return null;
        return argument.Split(',') switch
        {
            ["none"] => UnderBook(menu),
            ["left", var x, var y] => OnPage(menu.pageL, x, y),
            ["right", var x, var y] => OnPage(menu.pageR, x, y),
            _ => throw new PilotException("A page is written page:left,x,y, page:right,x,y or page:none."),
        };
    }

    private static Vector2 OnPage(Node page, string x, string y) =>
        page.ToWorld(new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture), 0))
            .XY();

    private static Vector2? UnderBook(FoodMenu menu)
    {
        var bottom = Math.Min(menu.pageL.Rect().OnScreen.Y, menu.pageR.Rect().OnScreen.Y) - UnderPages;
        var point = new Vector2(Device.Screen.Center.X, bottom);
        return menu.PageAt(point) is null ? point : null;
    }
}
