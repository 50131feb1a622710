namespace Corvanth.Boosts;

/// <summary>
/// The device's saved copy of the boost tuning. It is written once, from the tuning of the first jet or amoeba pickup
/// made while it is absent, and every later pickup reads it, so a device keeps the jet and zone times it started with.
/// </summary>
public static class BoostDataHolder
{
    /// <summary>The saved copy, or a new one when nothing is saved yet and there is no tuning to start from.</summary>
    public static BoostData InitializeData(BoostData? data) =>
        LoadManager.KeyExists(BoostPath.GetPath() + BoostPath.fileName) || data is null
            ? LoadData(data)
            : SaveData(data);

    public static BoostData SaveData(BoostData data) => BoostDataSaveLoad.Save(data);

    public static BoostData LoadData(BoostData? data) => BoostDataSaveLoad.Load(data);

    public static class BoostDataSaveLoad
    {
        /// <summary>A new record that takes the zone and jet times and the zone's gravity from the tuning, stored.</summary>
        public static BoostData Save(BoostData data)
        {
            var saved = new BoostData
            {
                antigravityWorkTime = data.antigravityWorkTime,
                gravity = data.gravity,
                jetWorkTime = data.jetWorkTime,
            };
            LoadManager.SaveBinary(saved, BoostPath.fileName, BoostPath.GetPath());
            return saved;
        }

        /// <summary>A new record filled from the stored one; the values that it lacks stay as new.</summary>
        public static BoostData Load(BoostData? data) =>
            LoadManager.LoadBinary(new BoostData(), BoostPath.fileName, BoostPath.GetPath());
    }

    public static class BoostPath
    {
        public const string fileName = "BData";

        public static string GetPath() => PathManager.persistentDataPath + "/S/Da/";

        public static string GetFileName() => fileName;
    }
}
