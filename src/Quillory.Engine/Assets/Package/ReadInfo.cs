namespace Quillory.Engine.Assets;

/// <summary>How to read one stored file: from which package file, where and how much.</summary>
public readonly record struct ReadInfo(string readPath, long size, long offset, uint crc32);
