namespace Brisko;

/// <summary>Typed values in a preferences file: the player's own, or one that a logout does not wipe.</summary>
public sealed class StorageService(Preferences store) : IStorageService
{
    private const string YES_BOOL = "1", NO_BOOL = "0";

    public void Set(string id, string val) => store.SetString(id, val);

    public void SetBool(string id, bool val) => Set(id, val ? YES_BOOL : NO_BOOL);

    public void SetInt(string id, int val) => store.SetInt(id, val);

    public void SetFloat(string id, float value) => store.SetFloat(id, value);

    public string Get(string id) => store.GetString(id);

    public int GetInt(string id) => store.GetInt(id);

    /// <exception cref="FormatException">The stored text is not a number.</exception>
    public float GetFloat(string id) => Get(id).ParseFloat();

    public bool GetBool(string id) => Get(id) == YES_BOOL;

    public void Remove(string id) => store.DeleteKey(id);

    public bool Exists(string id) => store.HasKey(id);

    public void Save() => store.Save();
}
