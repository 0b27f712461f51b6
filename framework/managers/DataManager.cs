using System.Globalization;
using System.Text.Json;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;

namespace Tesselkit.Modules.Data;

/// <summary>
/// A manager that keeps stored values in the settings store: a bound property is read from its
/// key once and written back at every change. Bools are stored as 1 and 0, date-times as the text
/// of their 64-bit serialized form ("-1" for none), objects as JSON text.
/// </summary>
public abstract class DataManager<T> : Manager<T>
    where T : DataManager<T>
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    private static SettingsStore Store => GameEngine.Current.Store;

    /// <summary>Deletes every key of the store, also those that other parts write; bound properties keep their values.</summary>
    public void ResetData() => Store.DeleteAll();

    public void SaveData() => Store.Flush();

    public int GetIntFromPrefs(string prefKey, int noKeyValue) =>
        Store.HasKey(prefKey) ? Store.GetInt(prefKey) : noKeyValue;

    public float GetFloatFromPrefs(string prefKey, float noKeyValue) =>
        Store.HasKey(prefKey) ? Store.GetFloat(prefKey) : noKeyValue;

    public bool GetBoolFromPrefs(string prefKey, bool noKeyValue) =>
        Store.HasKey(prefKey) ? Store.GetInt(prefKey) != 0 : noKeyValue;

    public string GetStringFromPrefs(string prefKey, string noKeyResult) =>
        Store.HasKey(prefKey) ? Store.GetString(prefKey) : noKeyResult;

    public DateTime GetDateTimeFromPrefs(string prefKey, DateTime noKeyValue)
    {
        string text = Store.HasKey(prefKey) ? Store.GetString(prefKey, "-1") : "-1";
        return text == "-1"
            ? noKeyValue
            : DateTime.FromBinary(long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public TValue GetSerializedFromPrefs<TValue>(string prefKey, TValue noKeyResult)
    {
        if (!Store.HasKey(prefKey))
            return noKeyResult;
        string text = Store.GetString(prefKey);
        var value = text.Length == 0 ? default : JsonSerializer.Deserialize<TValue>(text, s_json);
        if (value is null)
        {
            GameLog.Error(
                $"[DataManager]: couldn't get correct data for serializable from key \"{prefKey}\""
            );
            return noKeyResult;
        }
        return value;
    }

    public void SetIntToPrefs(string prefKey, int setValue) => Store.SetInt(prefKey, setValue);

    public void SetFloatToPrefs(string prefKey, float setValue) => Store.SetFloat(prefKey, setValue);

    public void SetBoolToPrefs(string prefKey, bool setValue) => Store.SetInt(prefKey, setValue ? 1 : 0);

    public void SetStringToPrefs(string prefKey, string setValue) => Store.SetString(prefKey, setValue);

    public void SetDateTimeToPrefs(string prefKey, DateTime setValue) =>
        Store.SetString(prefKey, setValue.ToBinary().ToString(CultureInfo.InvariantCulture));

    public void SetSerializableToPrefs(string prefKey, object setValue) =>
        Store.SetString(prefKey, JsonSerializer.Serialize(setValue, setValue.GetType(), s_json));

    public void BindIntRP(
        ReactiveProperty<int> property,
        string prefKey,
        int noKeyValue,
        bool saveOnChange
    ) => Bind(property, GetIntFromPrefs(prefKey, noKeyValue), v => SetIntToPrefs(prefKey, v), saveOnChange);

    public void BindFloatRP(
        ReactiveProperty<float> property,
        string prefKey,
        float noKeyValue,
        bool saveOnChange
    ) =>
        Bind(
            property,
            GetFloatFromPrefs(prefKey, noKeyValue),
            v => SetFloatToPrefs(prefKey, v),
            saveOnChange
        );

    public void BindBoolRP(
        ReactiveProperty<bool> property,
        string prefKey,
        bool noKeyValue,
        bool saveOnChange
    ) => Bind(property, GetBoolFromPrefs(prefKey, noKeyValue), v => SetBoolToPrefs(prefKey, v), saveOnChange);

    public void BindStringRP(
        ReactiveProperty<string> property,
        string prefKey,
        string noKeyValue,
        bool saveOnChange
    ) =>
        Bind(
            property,
            GetStringFromPrefs(prefKey, noKeyValue),
            v => SetStringToPrefs(prefKey, v),
            saveOnChange
        );

    public void BindDateTimeRP(
        ReactiveProperty<DateTime> property,
        string prefKey,
        DateTime noKeyValue,
        bool saveOnChange
    ) =>
        Bind(
            property,
            GetDateTimeFromPrefs(prefKey, noKeyValue),
            v => SetDateTimeToPrefs(prefKey, v),
            saveOnChange
        );

    private void Bind<TValue>(
        ReactiveProperty<TValue> property,
        TValue stored,
        Action<TValue> write,
        bool save
    )
    {
        property.Value = stored;
        // The property hands its value over at once, so the key is written during the binding; that
        // first write is no change of the player's and goes out with the store's delayed write, so a
        // start with many bindings does not wait on the disk once for each.
        bool binding = true;
        LifetimeDisposables.Add(
            property.Subscribe(v =>
            {
                write(v);
                if (save && !binding)
                    SaveData();
            })
        );
        binding = false;
    }
}
