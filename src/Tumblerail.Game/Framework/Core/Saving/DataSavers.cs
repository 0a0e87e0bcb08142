namespace Tumblerail.Game.Framework.Core;

/// <summary>Keeps its data in memory between a load and a save.</summary>
public interface IDataSaver
{
    void SaveData();
    void LoadData();
}

/// <summary>A plain manager that loads when it is made and saves whenever the game is paused, as it is before it quits.</summary>
public abstract class DataSaverSingleton<T> : Singleton<T>, IDataSaver
    where T : DataSaverSingleton<T>, new()
{
    public override void Initialize()
    {
        base.Initialize();
        MainGameSceneObject.Instance.ApplicationPauseEvent += isPaused =>
        {
            if (isPaused)
                SaveData();
        };
        LoadData();
    }

    public abstract void SaveData();

    public abstract void LoadData();
}

/// <summary>A scene-object manager that loads when it is made and saves whenever the game is paused.</summary>
public abstract class DataSaverSceneObject<T> : SingletonSceneObject<T>, IDataSaver
    where T : DataSaverSceneObject<T>, new()
{
    public override void Initialize()
    {
        base.Initialize();
        LoadData();
    }

    public abstract void SaveData();

    public abstract void LoadData();

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            SaveData();
    }
}
