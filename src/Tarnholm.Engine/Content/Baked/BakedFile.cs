using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnholm.Engine;

/// <summary>The one JSON form in which the Baker hands its records to the engine.</summary>
[JsonSerializable(typeof(BakedCollection))]
[JsonSerializable(typeof(BakedClips))]
[JsonSerializable(typeof(BakedSound))]
public sealed partial class BakedFile : JsonSerializerContext
{
    public static byte[] Write<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, typeof(T), Default);

    public static T Read<T>(string path) => (T)JsonSerializer.Deserialize(File.ReadAllBytes(path), typeof(T), Default)!;
}
