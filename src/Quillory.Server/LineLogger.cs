/*
 * Turns each log entry into one line of UTF-8 bytes, as text or as JSON, in a buffer that the
 * loggers of one provider share. Log builds the message and the time first, then hands LogLines a
 * callback that WriteText or WriteJson fulfils. LogLines runs the callback inside Add, under its
 * lock, so lines from different threads do not mix. Nothing is appended afterwards, so both
 * writers must end their line themselves.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Quillory.Server;

/// <summary>A category's entries as lines of text, or of JSON with the entry's values beside its message.</summary>
internal sealed class LineLogger(string category, LogLines lines, bool json, TimeProvider clock) : ILogger
{
    /// <summary>
    /// The T and the Z are copied as they stand, not worked out from an offset, so only a UTC time
    /// may be formatted with this.
    /// </summary>
    private const string Timestamp = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>
    /// Scopes are not kept; a using statement accepts the null.
    /// </summary>
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>The levels are filtered by the factory, from the settings' <c>Logging</c> section.</summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // None ranks above Critical, so without this check it would count as urgent and be written
        // as "crit".
        if (!IsEnabled(logLevel))
            return;
        var message = formatter(state, exception);
        var time = clock.GetUtcNow().ToString(Timestamp, CultureInfo.InvariantCulture);
        // A warning or worse is flushed before Add returns, while lower levels may wait for the
        // tick.
        lines.Add(
            json
                ? buffer => WriteJson(buffer, time, logLevel, eventId, message, state, exception)
                : buffer => WriteText(buffer, time, logLevel, eventId, message, exception),
            urgent: logLevel >= LogLevel.Warning
        );
    }

    private void WriteText(
        IBufferWriter<byte> buffer,
        string time,
        LogLevel level,
        EventId eventId,
        string message,
        Exception? exception
    )
    {
        // An entry reads like "2025-01-02T03:04:05.678Z info: Quillory.Server[1] message"; line
        // breaks inside the message become spaces, so an entry stays one line.
        var line = new StringBuilder(time)
            .Append(' ')
            .Append(Short(level))
            .Append(": ")
            .Append(category)
            .Append('[')
            .Append(eventId.Id)
            .Append("] ")
            .Append(message.ReplaceLineEndings(" "));
        if (exception is not null)
            line.Append(' ').Append(exception.ToString().ReplaceLineEndings(" "));
        Encoding.UTF8.GetBytes(line.Append('\n').ToString(), buffer);
    }

    private void WriteJson<TState>(
        IBufferWriter<byte> buffer,
        string time,
        LogLevel level,
        EventId eventId,
        string message,
        TState state,
        Exception? exception
    )
    {
        // The writer holds back bytes until it is disposed, so its block must close before the
        // line break is written, or the break would land ahead of the JSON.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("Timestamp", time);
            writer.WriteNumber("EventId", eventId.Id);
            writer.WriteString("LogLevel", $"{level}");
            writer.WriteString("Category", category);
            writer.WriteString("Message", message);
            if (exception is not null)
                writer.WriteString("Exception", exception.ToString());
            // Message templates and LoggerMessage methods pass their named values in this shape;
            // any other state is left out and shows only through the message.
            if (state is IReadOnlyList<KeyValuePair<string, object?>> values)
                WriteState(writer, values);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
    }

    /// <summary>The entry's values by name, numbers as numbers, so that a reader of the log can sum and sort them.</summary>
    private static void WriteState(Utf8JsonWriter writer, IReadOnlyList<KeyValuePair<string, object?>> values)
    {
        // A nested object keeps a value named "Message" or "Category" from clashing with the
        // entry's own properties.
        writer.WriteStartObject("State");
        foreach (var (key, value) in values)
            switch (value)
            {
                case null:
                    writer.WriteNull(key);
                    break;
                case int or long or short or byte:
                    writer.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    break;
                case double or float or decimal:
                    writer.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                    break;
                case bool truth:
                    writer.WriteBoolean(key, truth);
                    break;
                // Other types become strings in the invariant culture, unsigned ones such as uint
                // and ulong among them.
                default:
                    writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
            }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Only Critical reaches the last arm, since Log has already returned for None.
    /// </summary>
    private static string Short(LogLevel level) =>
        level switch
        {
            LogLevel.Trace => "trce",
            LogLevel.Debug => "dbug",
            LogLevel.Information => "info",
            LogLevel.Warning => "warn",
            LogLevel.Error => "fail",
            _ => "crit",
        };
}
