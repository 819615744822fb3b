namespace Wimo.Engine;

/// <summary>Offers a file to the phone's other apps.</summary>
public interface IShareSheet
{
    void Share(string file, string subject, string text);
}
