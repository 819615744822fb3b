/*
 * Describes a player as stored in the account; the session beside it is left out of the file and
 * starts new with each object.
 */
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>One player of the family.</summary>
public sealed class WimoProfile
{
    public string? Id { get; set; }
    public string Nickname { get; set; } = WimoGameConstants.GUEST;
    public string? Avatar { get; set; }
    public string? Gender { get; set; }
    public DateTime Birthday { get; set; }

    [JsonIgnore]
    public WimoProfileSession WimoProfileSession { get; set; } = new();
}
