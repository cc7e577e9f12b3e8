namespace Quillory.Pilot;

/// <summary>What the content checks found.</summary>
public sealed class CheckReport
{
    private readonly HashSet<string> problems = [];

    public int ProblemCount => problems.Count;

    /// <summary>Notes a problem in a file below data/, or in another place that the reader can find.</summary>
    public void Fail(string where, string problem) => Add($"{where}: {problem}");

    public void Require(bool holds, string where, string problem)
    {
        if (!holds)
            Fail(where, problem);
    }

    /// <summary>Prints how many of a kind there are, and fails when they are too few.</summary>
    public void Count(string kind, int count, int atLeast = 0)
    {
        Console.WriteLine($"{kind} {count}");
        Require(count >= atLeast, kind, $"there are {count}, and there should be {atLeast} or more");
    }

    internal void Add(string problem)
    {
        lock (problems)
        {
            if (problems.Add(problem))
                Console.Error.WriteLine($"FAULT {problem}");
        }
    }
}
