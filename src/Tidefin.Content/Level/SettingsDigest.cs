using System.Collections;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Feeds values into a SHA-256 digest in a form that stays the same from run to run: numbers by their bits, texts
/// as UTF-8, lists item by item, and records, structs and components by their settings (public fields and public
/// settable properties, by name). Objects of the scene, meshes, clips and delegates are left out.
/// </summary>
internal sealed class SettingsDigest : IDisposable
{
    private const int MostDepth = 8;

    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public void Add(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Add(bytes.Length);
        _hash.AppendData(bytes);
    }

    public void Add(int number) => _hash.AppendData(BitConverter.GetBytes(number));

    public void Add(float number) => Add(BitConverter.SingleToInt32Bits(number));

    /// <summary>A value with everything it is set to, its type's name first.</summary>
    public void AddValue(object? value) => AddValue(value, 0);

    /// <summary>The settings a type declares below <paramref name="above"/>, which are left out.</summary>
    public void AddSettings(object item, Type above)
    {
        foreach (var member in SettingsOf(item.GetType(), above))
        {
            Add(member.Name);
            AddValue(member is FieldInfo field ? field.GetValue(item) : ((PropertyInfo)member).GetValue(item), 1);
        }
    }

    public string Finish() => Convert.ToHexString(_hash.GetHashAndReset());

    public void Dispose() => _hash.Dispose();

    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$") is not null;

    private static IEnumerable<MemberInfo> SettingsOf(Type type, Type above)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var found = new List<MemberInfo>();
        for (var declaring = type; declaring is not null && declaring != above; declaring = declaring.BaseType)
        {
            found.AddRange(declaring.GetFields(Declared));
            found.AddRange(declaring.GetProperties(Declared).Where(p => p.GetIndexParameters().Length == 0 && (p.SetMethod?.IsPublic == true || IsReadOnlyList(p.PropertyType))));
        }

        return found.OrderBy(m => m.Name, StringComparer.Ordinal).ThenBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal);
    }

    private static bool IsReadOnlyList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);

    private void AddValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                Add("null");
                return;
            case string text:
                Add(text);
                return;
            case float number:
                Add(number);
                return;
            case double number:
                _hash.AppendData(BitConverter.GetBytes(BitConverter.DoubleToInt64Bits(number)));
                return;
            case int number:
                Add(number);
                return;
            case bool flag:
                Add(flag ? 1 : 0);
                return;
            case Enum choice:
                Add(choice.ToString());
                return;
            case EngineObject or Transform or Mesh or Material or AudioClip or Delegate or EventList:
                Add(value.GetType().Name);
                return;
        }

        var type = value.GetType();
        Add(type.Name);
        if (depth >= MostDepth)
        {
            return;
        }

        if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                AddValue(item, depth + 1);
            }

            Add("end");
            return;
        }

        if (type.IsValueType || IsRecord(type))
        {
            foreach (var member in SettingsOf(type, typeof(object)))
            {
                Add(member.Name);
                AddValue(member is FieldInfo field ? field.GetValue(value) : ((PropertyInfo)member).GetValue(value), depth + 1);
            }
        }
    }
}
