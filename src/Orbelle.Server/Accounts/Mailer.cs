/*
 * Builds one plain-text message per call and hands it either to an SMTP server or to a new .eml
 * file, depending on whether a host is configured. Both routes are awaited inside one try, so the
 * caller sees any failure as the same Unreachable error, while its cause goes only to the log.
 * Nothing is kept between calls: each opens its own connection or file.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Orbelle.Server;

/// <summary>
/// Sends mail through SMTP when a host is set, and otherwise leaves it as a file in the data folder's "mail".
/// </summary>
internal sealed class Mailer(ServerOptions options, ILogger logger)
{
    /// <summary>
    /// One budget for the whole SMTP exchange, from connecting to quitting, not for each step.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(7);

    public async Task SendAsync(string to, string subject, string text)
    {
        try
        {
            using var message = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = text } };
            message.From.Add(MailboxAddress.Parse(options.Smtp.From));
            message.To.Add(MailboxAddress.Parse(to));
            // An empty host counts as none.
            await (options.Smtp.Host is { Length: > 0 } host ? SubmitAsync(message, host) : FileAsync(message));
        }
        catch (Exception e)
        {
            logger.LogError(e, "A mail could not be sent.");
            throw new RealtimeException(
                FailureKind.Unreachable, "The email could not be sent. Please try again later.");
        }
    }

    private async Task FileAsync(MimeMessage message)
    {
        var folder = OwnerOnly.Folder(Path.Combine(options.DataFolder, "mail")).FullName;
        // A version 7 GUID starts with the clock's time, so file names sort by when the mail was
        // written.
        await using var file =
            OwnerOnly.Create(Path.Combine(folder, $"{Guid.CreateVersion7(options.Clock.GetUtcNow()):N}.eml"));
        await message.WriteToAsync(file);
    }

    private async Task SubmitAsync(MimeMessage message, string host)
    {
        var smtp = options.Smtp;
        using var deadline = new CancellationTokenSource(Patience);
        using var client = new SmtpClient();

        // A password never goes over a connection that is not encrypted.
        var security = smtp.Port == 465 ? SecureSocketOptions.SslOnConnect
            : smtp.User is null ? SecureSocketOptions.StartTlsWhenAvailable
            : SecureSocketOptions.StartTls;
        // With a user set, StartTls makes this throw if the server offers no encryption, before
        // the password is sent.
        await client.ConnectAsync(host, smtp.Port, security, deadline.Token);
        if (smtp.User is not null)
        {
            await client.AuthenticateAsync(smtp.User, smtp.Password ?? "", deadline.Token);
        }

        await client.SendAsync(message, deadline.Token);
        await client.DisconnectAsync(quit: true, deadline.Token);
    }
}
