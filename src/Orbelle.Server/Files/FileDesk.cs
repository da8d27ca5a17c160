using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Orbelle.Server;

/// <summary>Takes and serves pictures and videos over HTTP, for signed-in players only.</summary>
internal sealed class FileDesk(Database database, TimeProvider clock)
{
    private const string Scheme = "Bearer ";

    private readonly Throttle uploads = new(clock, 100);

    public async Task UploadAsync(HttpContext http, FileKind kind)
    {
        uploads.Take(await PlayerAsync(http));
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize =
            kind == FileKind.Video ? Limits.VideoBytes : Limits.PictureBytes;
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        var content = body.GetBuffer().AsMemory(0, (int)body.Length);
        if (FileTypes.Recognise(kind, content) is not { } extension)
        {
            http.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
            return;
        }

        var name = $"{RandomNumberGenerator.GetHexString(32, lowercase: true)}.{extension}";
        await database.Files.SaveAsync(name, content);
        await http.Response.WriteAsync($"{Protocol.FilesPath}/{name}");
    }

    public async Task DownloadAsync(HttpContext http)
    {
        await PlayerAsync(http);
        var name = $"{http.Request.RouteValues["name"]}";
        await using var file =
            FileClient.IsAddress($"{Protocol.FilesPath}/{name}") ? await database.Files.OpenAsync(name) : null;
        if (file is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = FileTypes.MediaTypeOf(name);
        http.Response.ContentLength = file.Length;
        http.Response.Headers.XContentTypeOptions = "nosniff";
        await file.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    private async Task<string> PlayerAsync(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..] : null;
        return await database.RunAsync(writes: false, turn => new AccountStore(turn).Check(Table.Tokens, token)?.User)
            ?? throw RealtimeException.SignedOut();
    }
}
