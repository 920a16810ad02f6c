using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>A text setting of the store with the value used while it is unset.</summary>
public readonly record struct TextSetting(string Key, string Default)
{
    public string Read(ISettingsStore store) => store.GetString(Key, Default);
}
