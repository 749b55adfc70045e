/*
 * Turns level text into an XDocument and gives parse failures and single nodes a Source, so that
 * errors can name a file and line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tarnholm;

/// <summary>Reads level documents without DTDs or external entities, keeping line numbers for errors.</summary>
public static class SafeXml
{
    public static XDocument Parse(string text, string file)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            // An XmlException without a position has line number 0, which is raised to 1.
            throw new ContentException(new Source(file, Math.Max(1, error.LineNumber)), $"This is not well-formed XML: {error.Message}");
        }
    }

    public static Source Where(XObject node, string file) =>
        new(file, node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 1);
}
