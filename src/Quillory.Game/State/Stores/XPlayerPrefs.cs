using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Quillory.Game.State;

/// <summary>The publisher's own small store: one checksummed record, with a spare copy in the preferences.</summary>
public static class XPlayerPrefs
{
    public const string FileName = "xplayerprefs.sav";

    private const string BackupKey = FileName + "_bkdata";
    private const int CrcAt = 8;
    private const int LengthAt = 12;
    private const int PayloadAt = 16;

    private static XPlayerPrefsSaveModel? saveModel
    {
        get => Kept.saveModel;
        set => Kept.saveModel = value;
    }
    private static uint? lastCrc
    {
        get => Kept.lastCrc;
        set => Kept.lastCrc = value;
    }
    private static ReadOnlySpan<byte> Tags => "SAVEDATA"u8;

    private static string FilePath => DataFolder.PathOf(FileName);

    public static XPlayerPrefsSaveModel Init()
    {
        _ = XPlayerPrefsAppListener.Instance;
        return saveModel ??= Load() ?? new XPlayerPrefsSaveModel();
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Init().intPool.GetValueOrDefault(key)?.Value ?? defaultValue;

    public static void SetInt(string key, int value) => Init().intPool[key] = new() { Key = key, Value = value };

    /// <summary>Writes nothing if nothing has changed since the last write.</summary>
    public static void Save()
    {
        if (saveModel is null)
            return;
        var payload = Encoding.UTF8.GetBytes(RecordJson.ToJson(saveModel));
        var crc = Crc32.HashToUInt32(payload);
        if (crc == lastCrc)
            return;
        byte[] record = [.. Tags, .. new byte[PayloadAt - CrcAt], .. payload];
        BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(CrcAt), crc);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(LengthAt), payload.Length);
        Preferences.SetString(BackupKey, Convert.ToBase64String(record));
        Preferences.Save();
        if (SafeFile.Write(FilePath, record))
            lastCrc = crc;
    }

    /// <summary>A missing file is an empty store; only a damaged one falls back on the spare copy.</summary>
    private static XPlayerPrefsSaveModel? Load()
    {
        if (SafeFile.ReadBytes(FilePath) is not { } record)
            return null;
        if (Read(record) is { } model)
            return model;
        SaveFile.KeepAside(FilePath);
        var text = Preferences.GetString(BackupKey);
        var spare = new byte[text.Length];
        return Convert.TryFromBase64String(text, spare, out var length) ? Read(spare.AsSpan(0, length)) : null;
    }

    /// <summary>The store in a record of the file's form; null if the record is damaged.</summary>
    public static XPlayerPrefsSaveModel? Read(ReadOnlySpan<byte> record)
    {
        if (record.Length < PayloadAt || !record.StartsWith(Tags))
            return null;
        var payload = record[PayloadAt..];
        var isWhole =
            BinaryPrimitives.ReadInt32LittleEndian(record[LengthAt..]) == payload.Length
            && BinaryPrimitives.ReadUInt32LittleEndian(record[CrcAt..]) == Crc32.HashToUInt32(payload);
        return isWhole ? RecordJson.FromJson<XPlayerPrefsSaveModel>(Encoding.UTF8.GetString(payload)) : null;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public uint? lastCrc;
        public XPlayerPrefsSaveModel? saveModel;
    }
}
