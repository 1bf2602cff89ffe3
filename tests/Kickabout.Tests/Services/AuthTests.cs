/*
 * Signs in anonymously and with the development account, and reopens the services on the same
 * folder to see which identities last. Each data folder has its own anonymous user, while the
 * development account comes from the options and keeps its own id. The remaining tests cover
 * refused sign-ins and make sure that the password reaches neither the files nor the printed
 * options.
 */
using System.Text;
using Kickabout.Services.Auth;
using Kickabout.Services.Embedded;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class AuthTests
{
    [Fact]
    public async Task The_anonymous_user_keeps_its_id_in_the_same_database()
    {
        var dataDir = TempDir.Create();
        string id;
        using (var first = await ServicesKit.StartAsync(dataDir))
        {
            id = (await first.Auth.SignInAnonymouslyAsync()).UserId;
            // A second sign-in returns the existing user instead of making a new one.
            Assert.Equal(id, (await first.Auth.SignInAnonymouslyAsync()).UserId);
            Assert.Equal(id, first.Auth.CurrentUser?.UserId);
        }

        using var again = await ServicesKit.StartAsync(dataDir);
        // A control on another folder: without it, an id that was the same everywhere would pass
        // too.
        using var elsewhere = await ServicesKit.StartAsync(TempDir.Create());

        Assert.Equal(id, (await again.Auth.SignInAnonymouslyAsync()).UserId);
        Assert.NotEqual(id, (await elsewhere.Auth.SignInAnonymouslyAsync()).UserId);
    }

    /// <summary>
    /// The second address differs in case and still signs in. The display name must be the
    /// configured spelling, not the one typed.
    /// </summary>
    [Theory]
    [InlineData(ServicesKit.DevEmail)]
    [InlineData("DEV@Kickabout.Test")]
    public async Task The_development_account_signs_in_with_a_lasting_id(string email)
    {
        var dataDir = TempDir.Create();
        AuthUser user;
        using (var first = await ServicesKit.StartAsync(dataDir))
            user = await first.Auth.SignInWithEmailAsync(email, ServicesKit.DevPassword);

        using var again = await ServicesKit.StartAsync(dataDir);
        // Signing in anonymously in between must not change the account's id, nor lend it the
        // anonymous one.
        var anonymous = await again.Auth.SignInAnonymouslyAsync();

        Assert.Equal(ServicesKit.DevEmail, user.DisplayName);
        Assert.Equal(user, await again.Auth.SignInWithEmailAsync(ServicesKit.DevEmail, ServicesKit.DevPassword));
        Assert.NotEqual(anonymous.UserId, user.UserId);
    }

    /// <summary>
    /// A trailing space, an empty password, an unknown address with the right password, and nothing
    /// at all: the match must be exact and needs both parts. A refusal leaves no current user.
    /// </summary>
    [Theory]
    [InlineData(ServicesKit.DevEmail, "open sesame ")]
    [InlineData(ServicesKit.DevEmail, "")]
    [InlineData("other@kickabout.test", ServicesKit.DevPassword)]
    [InlineData("", "")]
    public async Task Wrong_credentials_are_refused(string email, string password)
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        await Assert.ThrowsAsync<AuthException>(() => services.Auth.SignInWithEmailAsync(email, password));
        Assert.Null(services.Auth.CurrentUser);
    }

    [Fact]
    public async Task Without_a_configured_account_e_mail_sign_in_is_refused()
    {
        // No account is set in these options. Empty credentials must not count as equal to the
        // missing ones, which a plain comparison could let through.
        using var services = new EmbeddedCloudServices(new EmbeddedServicesOptions(TempDir.Create()));
        await services.CheckAndFixDependenciesAsync();

        await Assert.ThrowsAsync<AuthException>(() => services.Auth.SignInWithEmailAsync("", ""));
    }

    [Fact]
    public async Task The_password_is_neither_stored_nor_printed()
    {
        var dataDir = TempDir.Create();
        var options = new EmbeddedServicesOptions(dataDir) { DevAccountEmail = ServicesKit.DevEmail, DevAccountPassword = ServicesKit.DevPassword };
        // Disposed before the files are read, so that the sign-in's writes are finished and the
        // files are free to open.
        using (var services = new EmbeddedCloudServices(options))
        {
            await services.CheckAndFixDependenciesAsync();
            await services.Auth.SignInWithEmailAsync(ServicesKit.DevEmail, ServicesKit.DevPassword);
        }

        var password = Encoding.UTF8.GetBytes(ServicesKit.DevPassword);
        // IndexOf gives -1 when the bytes do not occur. Every file in the folder is searched, so
        // side files next to the database count as well.
        Assert.All(Directory.GetFiles(dataDir), file => Assert.Equal(-1, File.ReadAllBytes(file).AsSpan().IndexOf(password)));
        Assert.DoesNotContain(ServicesKit.DevPassword, options.ToString());
    }
}
