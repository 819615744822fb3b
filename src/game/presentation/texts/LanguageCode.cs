namespace WimoCore;

/// <summary>A language of the text table. The names are the table's keys, the numbers are in the device file.</summary>
public enum LanguageCode
{
    de,
    en,
    es_la,
    fr,
    fr_ca,
    ga,
    it,
    none,
    he,
}
