namespace WimoFramework.WimoGame;

/// <summary>Constants that go with the stored records.</summary>
public static class WimoGameConstants
{
    public const float FRAMEWORK_VERSION = 2.8f;
    public const int PERMISSION_AGREEMENT_VERSION = 2;

    /// <summary>Hours away from a game after which the family is welcomed back.</summary>
    public const int INACTIVE_DURATION = 1;

    public const int AR_REMINDER_DURATION = 24;
    public const string ACCOUNT_MODEL_DATA_PATH = "account.txt";
    public const string DEVICE_MODEL_DATA_PATH = "device.txt";
    public const string GUEST = "Guest";
    public const string GUEST_AVATAR = "default";
    public const string DATETIME_FORMAT = "yyyy-MM-ddTHH:mm:sszzz";

    /// <summary>Kilometres within which two positions are the same playground.</summary>
    public const double DEFAULT_LOCATION_THRESHOLD = 0.2;

    public const int NUMBER_OF_SURVEY = 3;

    /// <summary>A new list with every type of equipment, none of it played yet.</summary>
    public static List<WimoEquipment> DEFAULT_EQUIPENT_LIST =>
        [.. Enum.GetValues<WimoEquipmentType>().Select(type => new WimoEquipment(type))];

    public static float TAG_FLOAT_TO_SCREEN_TIME => Time.Delta * 4;
}
