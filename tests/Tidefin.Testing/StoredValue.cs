using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>Stores a value of whichever kind a case gives, so one table can hold whole numbers, floats and texts.</summary>
public static class StoredValue
{
    public static void Store(StoredSettings settings, string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(settings);
        switch (value)
        {
            case int number:
                settings.SetInt(key, number);
                break;
            case float number:
                settings.SetFloat(key, number);
                break;
            case string text:
                settings.SetString(key, text);
                break;
        }
    }
}
