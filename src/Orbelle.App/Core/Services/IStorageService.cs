namespace Brisko;

/// <summary>A typed key/value store. A missing key reads as empty, 0 or false.</summary>
public interface IStorageService
{
    void Set(string id, string val);

    void SetBool(string id, bool val);

    void SetInt(string id, int val);

    void SetFloat(string id, float value);

    string Get(string id);

    int GetInt(string id);

    float GetFloat(string id);

    bool GetBool(string id);

    void Remove(string id);

    bool Exists(string id);

    void Save();
}
