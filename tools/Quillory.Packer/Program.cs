using Quillory.Packer;

if (args is not [var folder, var package])
{
    Console.Error.WriteLine("Usage: Quillory.Packer DATA_FOLDER PACKAGE_FILE");
    return 2;
}
PackageWriter.Write(folder, package);
return 0;
