using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Tarnholm;

/// <summary>The recording file's XML: a declaration, then <c>ArrayOfRecordData</c> on one line, UTF-8 with its byte-order mark.</summary>
public static class RecordingXml
{
    static readonly XmlSerializer Serializer = new(typeof(List<RecordData>));

    /// <summary>The text of a list, the byte-order mark first.</summary>
    public static string Write(List<RecordData> records)
    {
        using var memory = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(true), Indent = false };
        using (var writer = XmlWriter.Create(memory, settings))
        {
            Serializer.Serialize(writer, records);
        }
        return Encoding.UTF8.GetString(memory.ToArray());
    }

    /// <summary>The list of a text; null, with the reason, when it is not a recording.</summary>
    public static List<RecordData>? Read(string text, out string fault)
    {
        fault = "";
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var memory = new MemoryStream(Encoding.UTF8.GetBytes(text));
            using var reader = XmlReader.Create(memory, settings);
            return Serializer.Deserialize(reader) as List<RecordData>;
        }
        catch (Exception error) when (error is InvalidOperationException or XmlException)
        {
            fault = (error.InnerException ?? error).Message;
            return null;
        }
    }
}
