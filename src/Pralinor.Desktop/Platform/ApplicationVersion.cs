using System.Reflection;

namespace Pralinor.Desktop.Platform;

/// <summary>The program's version as the settings popup's version line shows it.</summary>
internal static class ApplicationVersion
{
    /// <summary>The informational version without the source revision the build appends after "+".</summary>
    public static string Text { get; } = Read(typeof(ApplicationVersion).Assembly);

    public static string Read(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var revision = informational.IndexOf('+', StringComparison.Ordinal);
            return revision < 0 ? informational : informational[..revision];
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
