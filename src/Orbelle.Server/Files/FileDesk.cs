using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Orbelle.Server;

/// <summary>
/// Takes and serves pictures and videos over HTTP, for signed-in players only. An upload goes to disk as it arrives, so
/// that many at once hold no more memory than one.
/// </summary>
internal sealed class FileDesk(Database database, ServerOptions options)
{
    private const string Scheme = "Bearer ";

    /// <summary>Enough of the start of a file to know its type.</summary>
    private const int Head = 16;

    private readonly Throttle players = new(options.Clock, Allowances.UploadsPerPlayer);
    private readonly Throttle addresses = new(options.Clock, Allowances.UploadsPerAddress);
    private readonly Throttle addressBytes = new(options.Clock, options.UploadBytesPerAddress);
    private readonly string incoming = Path.Combine(options.DataFolder, "incoming");

    /// <summary>
    /// An account that has a record of its own is held to its own allowances alone; a new one also to those of its
    /// network address, since accounts cost nothing. A refused upload costs the address nothing.
    /// </summary>
    public async Task UploadAsync(HttpContext http, FileKind kind)
    {
        var player = await PlayerAsync(http);
        var isNew = !await database.RunAsync(writes: false, turn => Holdings.HasRecord(turn.Tree, player));
        players.Take(player);
        var address = Throttle.NameOf(http.Connection.RemoteIpAddress);
        var fromAddress = isNew && !options.IsSchool(address);
        if (fromAddress)
        {
            addresses.Take(address, Allowances.TooManyUploads);
        }

        var spent = 0L;
        try
        {
            http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize =
                kind == FileKind.Video ? Limits.VideoBytes : Limits.PictureBytes;
            await using var body = OwnerOnly.Spool(incoming);
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
            if (fromAddress)
            {
                addressBytes.Take(address, Allowances.TooManyUploads, body.Length);
                spent = body.Length;
            }

            body.Position = 0;
            var head = new byte[Head];
            var length = await body.ReadAtLeastAsync(head, Head, throwOnEndOfStream: false, http.RequestAborted);
            if (FileTypes.Recognise(kind, head.AsMemory(0, length)) is not { } extension)
            {
                GiveBack();
                http.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
                return;
            }

            var name = $"{RandomNumberGenerator.GetHexString(32, lowercase: true)}.{extension}";
            await database.RunAsync(writes: true, turn =>
            {
                turn.Write(null, () => Holdings.Record(turn.Tree, player, name, body.Length));
                return name;
            });
            body.Position = 0;
            await database.Files.SaveAsync(name, body);
            await http.Response.WriteAsync($"{Protocol.FilesPath}/{name}");
        }
        catch
        {
            GiveBack();
            throw;
        }

        void GiveBack()
        {
            if (fromAddress)
            {
                addresses.Give(address, 1);
                addressBytes.Give(address, spent);
                fromAddress = false;
            }
        }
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
