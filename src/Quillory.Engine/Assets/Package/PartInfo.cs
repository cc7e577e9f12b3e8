namespace Quillory.Engine.Assets;

/// <summary>Where one stored file lies in the package.</summary>
/// <param name="offset">Of its first data byte, behind its local header, from the package's start.</param>
/// <param name="crc32">As the central directory has it; no read checks it.</param>
public readonly record struct PartInfo(long size, long offset, uint crc32);
