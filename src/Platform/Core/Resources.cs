namespace Vexo.Platform.Core;

/// <summary>The templates (functions that build a detached scene object) and the plain data of the game (sprites,
/// clips), by resource path.</summary>
public sealed class Resources
{
    readonly Dictionary<string, Func<SceneObject>> templates = new();
    readonly Dictionary<(Type, string), Lazy<object>> data = new();

    public void AddTemplate(string path, Func<SceneObject> build) => templates[path] = build;

    public void Add<T>(string path, T value) where T : class => data[(typeof(T), path)] = new Lazy<object>(value);

    /// <summary>Registers a value that is made once, when it is first loaded or forced by other code, whichever comes
    /// first; a load while another thread makes it waits for that one.</summary>
    public void Add<T>(string path, Lazy<T> value) where T : class => data[(typeof(T), path)] = new Lazy<object>(() => value.Value);

    /// <summary>The paths that hold a value of the kind.</summary>
    public IEnumerable<string> PathsOf<T>() => data.Keys.Where(k => k.Item1 == typeof(T)).Select(k => k.Item2);

    /// <summary>A new detached object from the template at <paramref name="path"/>, or none with a log line.</summary>
    public SceneObject? BuildTemplate(string path)
    {
        if (templates.TryGetValue(path, out var build)) return build();
        Log.Error($"No template at resource path \"{path}\"");
        return null;
    }

    /// <summary>The value of the kind at <paramref name="path"/>, or none with a log line.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (data.TryGetValue((typeof(T), path), out var value)) return (T)value.Value;
        Log.Error($"No {typeof(T).Name.ToLowerInvariant()} at resource path \"{path}\"");
        return null;
    }
}
