namespace Quillory.Game.App;

/// <summary>The question that the first run is at.</summary>
public enum NewGamePhase
{
    Language = 0,
    Age = 5,
    Terms = 10,
    Butler = 20,
    Name = 30,
    Ready = 40,
    Leaving = 50,
}
