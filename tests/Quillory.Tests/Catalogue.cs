namespace Quillory.Tests;

/// <summary>Real catalogue entries, picked by what a test needs of them, so that a rule holds whatever the catalogue holds.</summary>
public static class Catalogue
{
    /// <summary>The code of the first piece of furniture, wall object or paper that fits.</summary>
    public static string Furniture(Func<FurnitureMaster, bool> fits) =>
        FurnitureMaster.Table.All.First(master => !master.IsEmpty && fits(master)).code;
}
