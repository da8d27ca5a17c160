using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine;

/// <summary>
/// A player's key/value store. Changes are seen at once and survive a kill from <see cref="Save"/> on; a save costs
/// only as much as what changed, so callers save freely. Safe on any thread.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, string> values = [];
    private readonly HashSet<string> changed = [];
    private readonly PreferencesFile file;
    private readonly ILogger log;
    private bool disposed;

    /// <exception cref="IOException">The folder cannot be written, or another window is using it.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder belongs to someone else.</exception>
    public Preferences(string folder, ILogger log)
    {
        this.log = log;
        file = new PreferencesFile(folder, values, log);
    }

    public bool HasKey(string key) => Find(key) is not null;

    public string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            if (values.GetValueOrDefault(key) != value)
            {
                values[key] = value;
                changed.Add(key);
            }
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key))
            {
                changed.Add(key);
            }
        }
    }

    public void DeleteAll() => DeleteAllBut(_ => false);

    /// <summary>Deletes every key that <paramref name="kept"/> does not answer true for.</summary>
    public void DeleteAllBut(Func<string, bool> kept)
    {
        lock (gate)
        {
            var deleted = values.Keys.Where(key => !kept(key)).ToList();
            changed.UnionWith(deleted);
            deleted.ForEach(key => values.Remove(key));
            // A wipe must leave nothing of the old player in the file's earlier lines.
            file.RewriteOnNextSave();
        }
    }

    /// <summary>Stores all changes as one. If the disk refuses, they are kept for the next save.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (changed.Count == 0 || disposed)
            {
                return;
            }

            try
            {
                file.Save(changed);
                changed.Clear();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.LogWarning("The preferences could not be saved: {Reason}", error.Message);
                file.RewriteOnNextSave();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Save();
            disposed = true;
            file.Dispose();
        }
    }

    private string? Find(string key)
    {
        lock (gate)
        {
            return values.GetValueOrDefault(key);
        }
    }
}
