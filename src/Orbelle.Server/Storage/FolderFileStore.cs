namespace Orbelle.Server;

/// <summary>
/// Uploads as plain files. Nobody learns a file's name before it is whole, so none is ever seen half written.
/// </summary>
internal sealed class FolderFileStore(string folder) : IFileStore
{
    public async Task SaveAsync(string name, Stream content)
    {
        var path = Path.Combine(OwnerOnly.Folder(folder).FullName, name);
        try
        {
            await using var file = OwnerOnly.Create(path);
            await content.CopyToAsync(file);
            file.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            File.Delete(path);
            throw;
        }
    }

    public Task<Stream?> OpenAsync(string name)
    {
        var path = Path.Combine(folder, name);
        return Task.FromResult<Stream?>(File.Exists(path) ? File.OpenRead(path) : null);
    }
}
