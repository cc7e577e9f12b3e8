/*
 * Splits a data folder between a package and an optional expansion file by running the writer
 * twice with opposite filters, so that no file lands in both.
 */
using Quillory.Packer;

// Three arguments are refused: an expansion file needs at least one path.
if (args is not [var folder, var package, .. var rest] || rest is [_])
{
    Console.Error.WriteLine("Usage: Quillory.Packer DATA_FOLDER PACKAGE_FILE [EXPANSION_FILE PATH...]");
    Console.Error.WriteLine(
        "The files below each PATH of the data folder go into the expansion file, the rest into the package."
    );
    return 2;
}
var expansion = rest is [var file, .. var paths] ? (File: file, Paths: paths) : (File: null, Paths: []);
// The added slash keeps "art" from matching "artwork/a.png".
bool InExpansion(string path) =>
    expansion.Paths.Any(part => path == part || path.StartsWith(part.TrimEnd('/') + "/", StringComparison.Ordinal));
PackageWriter.Write(folder, package, path => !InExpansion(path));
if (expansion.File is not null)
    PackageWriter.Write(folder, expansion.File, InExpansion);
return 0;
