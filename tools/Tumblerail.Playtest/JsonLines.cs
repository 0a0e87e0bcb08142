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

    public static void Print(object line) => Console.WriteLine(JsonSerializer.Serialize(line, Options));
}
