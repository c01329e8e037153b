using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The process-wide map of the interface's data models, by key; a key left out is the model type's full name.
/// No battle code uses it. A new engine world starts with an empty map.
/// </summary>
public static class ModelDataManager
{
    private static readonly WorldLocal<Dictionary<string, IModelData>> uiModelsPerWorld = new(() => new(StringComparer.Ordinal));
    /// <summary>Every model, by key.</summary>
    public static Dictionary<string, IModelData> uiModels => uiModelsPerWorld.Value;

    /// <summary>Stores <paramref name="model"/> (a new one when null) under the key; a key already taken is logged and left as it is.</summary>
    public static void AddModel<T>(string? key = null, T? model = null) where T : class, IModelData, new()
    {
        key ??= KeyOf<T>();
        if (uiModels.ContainsKey(key))
        {
            Log.Warning("Model 已存在:" + key);
            return;
        }
        uiModels[key] = model ?? new T();
    }

    /// <summary>
    /// The model under the key; when there is none, a new one is stored and returned. A model of another type under
    /// the key is reported and left alone, and null comes back (a cast would throw).
    /// </summary>
    public static T? GetModel<T>(string? key = null) where T : class, IModelData, new()
    {
        key ??= KeyOf<T>();
        if (uiModels.TryGetValue(key, out IModelData? stored))
        {
            if (stored is T model) return model;
            Log.Warning($"Model {key} is a {stored.GetType().FullName}, not a {typeof(T).FullName}");
            return null;
        }
        var created = new T();
        uiModels[key] = created;
        Log.Info("自动加入 Model" + key);
        return created;
    }

    public static void DeleteModel(string key) => uiModels.Remove(key);

    public static void DeleteModel<T>(string? key = null) where T : class, IModelData => uiModels.Remove(key ?? KeyOf<T>());

    public static void DeleteAllModel() => uiModels.Clear();

    /// <summary>Removes every model that is a <typeparamref name="T"/>, each one logged.</summary>
    public static void DeleteAllModel<T>() where T : class, IModelData
    {
        foreach (string key in uiModels.Where(e => e.Value is T).Select(e => e.Key).ToList())
        {
            uiModels.Remove(key);
            Log.Info("移除 Model:" + key);
        }
    }

    private static string KeyOf<T>() => typeof(T).FullName!;
}
