using System.Text;

namespace LocalServices.Hosting;

/// <summary>A complete answer of an endpoint, before any fault is applied to it.</summary>
internal readonly record struct ServiceAnswer(int Status, string ContentType, byte[] Body)
{
    public const string Json = "application/json; charset=utf-8";
    public const string Text = "text/plain; charset=utf-8";

    public static ServiceAnswer Ok(byte[] json) => new(200, Json, json);

    public static ServiceAnswer JsonStatus(int status, byte[] json) => new(status, Json, json);

    public static ServiceAnswer Plain(int status, string text) => new(status, Text, Encoding.UTF8.GetBytes(text));
}
