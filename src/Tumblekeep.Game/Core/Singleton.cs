namespace BriskoGames.Core.Utils;

/// <summary>The one access point of a manager: finds the live instance, or creates it from the template "Singleton/{type name}".</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Null once the application has begun to quit, so teardown code tests <see cref="IsInstanceValid"/> first.</summary>
    public static T Instance
    {
        get
        {
            var slot = World.Local<Slot>();
            lock (slot._lock)
            {
                if (slot.disallowToCreate)
                {
                    Debug.LogWarning(
                        $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. "
                        + "Won't create again - returning null.");
                    return null!;
                }

                if (!slot._instance.IsAlive()) FindOrCreate(slot);
                return slot._instance!;
            }
        }
    }

    /// <summary>Whether an instance exists and may be used. Never creates one.</summary>
    public static bool IsInstanceValid
    {
        get
        {
            var slot = World.Local<Slot>();
            lock (slot._lock) return !slot.disallowToCreate && (slot._instance.IsAlive() || World.Current.Find<T>() != null);
        }
    }

    protected override void OnDestroy()
    {
        var slot = World.Local<Slot>();
        lock (slot._lock) slot._instance = null;
    }

    protected override void OnQuit()
    {
        var slot = World.Local<Slot>();
        lock (slot._lock) slot.disallowToCreate = true;
    }

    private static void FindOrCreate(Slot slot)
    {
        var found = World.Current.FindAll<T>();
        slot._instance = found.FirstOrDefault();
        if (found.Count > 1)
            throw new InvalidOperationException(
                "[Singleton] Something went really wrong - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
        slot._instance ??= Create();
    }

    private static T? Create()
    {
        var name = typeof(T).Name;
        if (Template.Find($"Singleton/{name}") is not { } template) return Node.Create(name).Add<T>();
        var node = template.Instantiate();
        node.Name = name;
        return node.Get<T>();
    }

    private sealed class Slot
    {
        public readonly Lock _lock = new();
        public T? _instance;
        public bool disallowToCreate;
    }
}

/// <summary>A manager that lives for the whole run. Its template carries a <see cref="Persistent"/>.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>, new();

/// <summary>Keeps its node alive across scene loads.</summary>
public sealed class Persistent : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
