/*
 * Checks three text helpers: encryption with CryptoTool, the text forms that StorageService keeps
 * in the preferences, and the MD5 hash used for names.
 */
using System.Globalization;
using Brisko;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class TextServicesTests
{
    [Theory]
    [InlineData("")]
    [InlineData("ليلى has 7 ÷ 7 sheep, in more than one block")]
    public void Only_the_right_password_and_salt_give_the_text_back(string text)
    {
        using var application = new BareApplication();
        var encrypted = CryptoTool.Encrypt(text, "right");

        Assert.Equal(text, CryptoTool.Decrypt(encrypted, "right"));
        // The same text, password and salt give the same result each time; wrong passwords and
        // malformed input give an empty text instead of an exception.
        Assert.Equal(encrypted, CryptoTool.Encrypt(text, "right"));
        Assert.Equal("", CryptoTool.Decrypt(encrypted, "wrong"));
        Assert.Equal("", CryptoTool.Decrypt("no Base64!", "right"));
        AppManager.APP_SETTINGS.CipherSalt = "0123456789abcdef";
        Assert.NotEqual(encrypted, CryptoTool.Encrypt(text, "right"));
    }

    [Fact]
    public void Stored_values_have_one_text_in_every_culture()
    {
        using var application = new BareApplication();
        // German writes 1,5, so a culture-dependent conversion would show up below.
        CultureInfo.CurrentCulture = new("de-DE");
        var storage = new StorageService(Application.Current.Preferences);
        storage.SetFloat("half", 1.5f);
        storage.SetBool("flag", true);
        storage.Set("word", "true");

        // A flag is stored as 1, which is why the word true reads as false. A missing number is 0,
        // but text that is no number throws.
        Assert.Equal(("1.5", 1.5f, "1"), (storage.Get("half"), storage.GetFloat("half"), storage.Get("flag")));
        Assert.Equal((false, 0f), (storage.GetBool("word"), storage.GetFloat("missing")));
        Assert.Throws<FormatException>(() => storage.GetFloat("word"));
    }

    /// <summary>
    /// The first byte is 0c; formatted without padding it would lose a digit.
    /// </summary>
    [Fact]
    public void A_hash_keeps_its_leading_zero() => Assert.Equal("0cc175b9c0f1b6a831c399e269772661", "a".GetMd5Hash());
}
