namespace WimoFramework.WimoGame;

/// <summary>Looks after the device record's list of game models.</summary>
public static class GameModels
{
    public static TModel FindOrAdd<TModel>(WimoDevice device, out bool added)
        where TModel : GameModel, new()
    {
        var model = device.GameModels.OfType<TModel>().FirstOrDefault();
        added = model == null;
        if (model == null)
            device.GameModels.Add(model = new TModel());
        return model;
    }
}
