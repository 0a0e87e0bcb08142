namespace Tumblerail.Game.Framework.Core;

/// <summary>A manager found in the scene under its type's name, else made from its template, else made bare.</summary>
public abstract class SingletonSceneObject<T> : SingletonSceneObjectBase<T, SingletonSceneObject<T>.Rule>
    where T : SingletonSceneObjectBase
{
    public sealed class Rule : ICreationRule<T>
    {
        public static T? Create(string resourcePath) =>
            FindInScene()
            ?? Resources.Current.Load<T>(resourcePath)?.Instantiate()
            ?? SingletonSceneObjectAutoCreate<T>.Rule.Create(resourcePath);

        private static T? FindInScene()
        {
            var named = SceneDirector.Current.Find(typeof(T).Name);
            var found = named?.GetComponent<T>();
            if (named is not null && found is null)
                Log.Error($"'{named}' has no {typeof(T).Name} component");
            return found;
        }
    }
}

/// <summary>A manager that is always made on a new object named after its type.</summary>
public abstract class SingletonSceneObjectAutoCreate<T>
    : SingletonSceneObjectBase<T, SingletonSceneObjectAutoCreate<T>.Rule>
    where T : SingletonSceneObjectBase
{
    public sealed class Rule : ICreationRule<T>
    {
        public static T Create(string resourcePath) =>
            new SceneObject(typeof(T).Name).AddComponent(Activator.CreateInstance<T>());
    }
}

/// <summary>A manager that is always made from its template. Without one, <c>Instance</c> is null for good.</summary>
public abstract class SingletonSceneObjectResource<T>
    : SingletonSceneObjectBase<T, SingletonSceneObjectResource<T>.Rule>
    where T : SingletonSceneObjectBase
{
    public sealed class Rule : ICreationRule<T>
    {
        public static T? Create(string resourcePath)
        {
            var template = Resources.Current.Load<T>(resourcePath);
            if (template is null)
                Log.Error($"No file in \"Resources/Prefabs/\" for singleton named {typeof(T).Name}");
            return template?.Instantiate();
        }
    }
}
