/*
 * Holds the profiles and the selection, and fills either list on reading when it is empty: a guest
 * is made if there is no profile, and the first profile is selected if none is. Reset therefore
 * only has to empty both lists, and the constructor runs it before stored values are read in.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>The family's stored player profiles. There is always one at least, and one at least is selected.</summary>
public sealed class WimoAccount : IResetModel
{
    [JsonProperty]
    private List<WimoProfile> _wimoProfiles = [];

    /// <summary>
    /// Json.NET leaves out a private field without JsonProperty, so after loading the selection
    /// starts at the first profile.
    /// </summary>
    private List<WimoProfile> _selectedProfiles = [];

    public WimoAccount() => Reset();

    public string Id { get; set; } = "";

    /// <summary>Whether the account belongs to one in the parents' companion app.</summary>
    public bool AccountLinked { get; set; }

    [JsonIgnore]
    public List<WimoProfile> WimoProfiles
    {
        get => _wimoProfiles is { Count: > 0 } ? _wimoProfiles : _wimoProfiles = [NewGuest()];
        set => _wimoProfiles = value;
    }

    [JsonIgnore]
    public List<WimoProfile> SelectedProfiles
    {
        get => _selectedProfiles is { Count: > 0 } ? _selectedProfiles : _selectedProfiles = [WimoProfiles[0]];
        set => _selectedProfiles = value;
    }

    [JsonIgnore]
    public bool AccountSynced => AccountLinked && WimoProfiles.Count > 1;

    public void Reset()
    {
        Id = Dice.NewGuid().ToString();
        AccountLinked = false;
        _wimoProfiles = [];
        _selectedProfiles = [];
    }

    private static WimoProfile NewGuest() =>
        new() { Id = Dice.NewGuid().ToString(), Avatar = WimoGameConstants.GUEST_AVATAR };

    /// <summary>
    /// Dropping null entries may empty the list; the getter then makes a guest.
    /// </summary>
    [OnDeserialized]
    private void Repair(StreamingContext _) => _wimoProfiles.RemoveAll(profile => profile is null);
}
