using System.Text.Json;
using Pralinor.Core.Analytics;

namespace Pralinor.Desktop.Platform;

/// <summary>
/// The desktop's stand-in for both analytics services and the crash reporter: one JSON object per line in
/// "events.jsonl" in the data folder, {"service": …, "name": …, "parameters": {…}} with the parameters in the
/// order sent. Each line is on disk when <see cref="Send"/> returns; a line torn by a kill is cut away the next
/// time the file is opened, so every line of the file is a whole event. Safe to call from any thread.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "events.jsonl";
    public const string CrashReporterService = "crash_reporter";

    private const byte LineEnd = (byte)'\n';

    private readonly Lock gate = new();
    private readonly FileStream file;
    private bool crashReportsOn;
    private bool disposed;

    /// <summary>Opens (or makes) the file in <paramref name="folder"/> for appending.</summary>
    /// <exception cref="IOException">The folder or the file cannot be made or opened.</exception>
    public JsonLinesAnalyticsSink(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            CutTornLastLine(file);
            file.Seek(0, SeekOrigin.End);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The analytics file {FilePath} cannot be opened: {failure.Message}", failure);
        }
    }

    public string FilePath { get; }

    /// <summary>Switches on crash reports: an exception that ends the program is written as a "crash" line first. Once only.</summary>
    public void Start()
    {
        lock (gate)
        {
            if (crashReportsOn || disposed)
            {
                return;
            }

            crashReportsOn = true;
        }

        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    /// <exception cref="IOException">The line could not be written to disk.</exception>
    public void Send(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        Append(AnalyticsServiceNames.Of(analyticsEvent.Service), analyticsEvent.Name, analyticsEvent.Parameters);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (gate)
        {
            if (!disposed)
            {
                disposed = true;
                file.Dispose();
            }
        }
    }

    /// <summary>The bytes of one line: the event as a JSON object and the line end.</summary>
    private static byte[] Line(string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("service", service);
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                WriteValue(writer, parameter);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte(LineEnd);
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        switch (parameter.Value)
        {
            case string text:
                writer.WriteString(parameter.Name, text);
                break;
            case int number:
                writer.WriteNumber(parameter.Name, number);
                break;
            case bool flag:
                writer.WriteBoolean(parameter.Name, flag);
                break;
            case double real when double.IsFinite(real):
                writer.WriteNumber(parameter.Name, real);
                break;
            case double:
                // JSON has no infinities or NaN; the line stays valid and says the number was not one.
                writer.WriteNull(parameter.Name);
                break;
            default:
                throw new InvalidOperationException($"The analytics parameter \"{parameter.Name}\" holds a {parameter.Value.GetType().Name}, which no service takes.");
        }
    }

    /// <summary>Cuts the file back to its last line end, dropping the part of a line a kill left behind.</summary>
    private static void CutTornLastLine(FileStream stream)
    {
        var end = stream.Length;
        if (end == 0)
        {
            return;
        }

        var chunk = new byte[4096];
        var position = end;
        while (position > 0)
        {
            var start = Math.Max(0, position - chunk.Length);
            var count = (int)(position - start);
            stream.Seek(start, SeekOrigin.Begin);
            stream.ReadExactly(chunk, 0, count);
            var lastEnd = Array.LastIndexOf(chunk, LineEnd, count - 1, count);
            if (lastEnd >= 0)
            {
                Truncate(stream, start + lastEnd + 1, end);
                return;
            }

            position = start;
        }

        Truncate(stream, 0, end);
    }

    private static void Truncate(FileStream stream, long length, long end)
    {
        if (length < end)
        {
            stream.SetLength(length);
            stream.Flush(flushToDisk: true);
        }
    }

    private void Append(string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = Line(service, name, parameters);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var lineStart = file.Position;
            try
            {
                file.Write(line);
                file.Flush(flushToDisk: true);
            }
            catch (IOException failure)
            {
                ForgetPartialLine(lineStart);
                throw new IOException($"The analytics file {FilePath} could not take the event \"{name}\": {failure.Message}", failure);
            }
        }
    }

    /// <summary>After a failed write, takes back whatever part of the line reached the file, so the next line starts clean.</summary>
    private void ForgetPartialLine(long lineStart)
    {
        try
        {
            file.SetLength(lineStart);
            file.Seek(lineStart, SeekOrigin.Begin);
        }
        catch (IOException)
        {
            // The disk refuses even this; the torn line is cut away when the file is next opened.
        }
    }

    /// <summary>Writes the "crash" line for an exception that is ending the program; never throws.</summary>
    internal void ReportCrash(object exceptionObject)
    {
        try
        {
            Append(CrashReporterService, "crash", [AnalyticsParameter.Text("exception", exceptionObject.ToString() ?? "unknown")]);
        }
#pragma warning disable CA1031 // The program is already ending; a crash report that cannot be written must not hide the crash itself.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    private void WriteCrash(object? sender, UnhandledExceptionEventArgs crash) => ReportCrash(crash.ExceptionObject);
}
