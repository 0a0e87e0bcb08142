using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tumblerail.Playtest;

/// <summary>The tool's output: one JSON object a line.</summary>
internal static class JsonLines
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Where the lines printed on this thread go in place of the standard output.</summary>
    [ThreadStatic]
    public static TextWriter? Out;

    public static void Print(object line) =>
        (Out ?? Console.Out).WriteLine(JsonSerializer.Serialize(line, Options));
}
