using System.Globalization;
using Engine;

namespace Framework;

/// <summary>
/// One product of a template game's skin store (designer data). The kinds that can be bought
/// override the availability and unlocking operations and apply themselves to the running game.
/// </summary>
public abstract class StoreProductBase<TCopy> where TCopy : IFrameworkCopy
{
    /// <summary>A free-form extra value a designer attached to a product.</summary>
    public sealed class SpecialField
    {
        public string name = "";
        public string value = "";

        public SpecialField() { }
        public SpecialField(string name, string value)
        {
            this.name = name;
            this.value = value;
        }
    }

    /// <summary>Unique in the database.</summary>
    public int id;
    public string productName = "";
    /// <summary>Sprite names of the cell picture, unlocked and locked.</summary>
    public string unlockedIcon = "";
    public string lockedIcon = "";
    public StorePageName page;
    public StoreProductType type;
    public BehaviourType behaviourType;
    /// <summary>Unlocked and selected on the first launch.</summary>
    public bool isDefault;
    public List<SpecialField> specialFields = new();

    public virtual void Init() { }
    public virtual bool IsAvailable() => true;
    public virtual bool IsUnlocked() => false;
    public virtual bool CanBeUnlocked() => false;
    /// <summary>Applies the product to the running game.</summary>
    public virtual void Unlock() { }

    /// <summary>Replaces the field of that name, or adds one.</summary>
    public void SetSpecialFieldValue(string name, string value)
    {
        foreach (var f in specialFields)
        {
            if (f.name != name) continue;
            f.value = value;
            return;
        }
        specialFields.Add(new SpecialField(name, value));
    }

    /// <summary>The field's text, or the default when it is missing or empty.</summary>
    public string GetSpecialFieldValue(string name, string defaultValue)
    {
        foreach (var f in specialFields)
            if (f.name == name) return string.IsNullOrEmpty(f.value) ? defaultValue : f.value;
        return defaultValue;
    }

    /// <summary>The field's text read as a T (invariant culture); the default when missing, empty or unreadable.</summary>
    public T GetSpecialFieldValue<T>(string name, T defaultValue)
    {
        string text = GetSpecialFieldValue(name, "");
        if (text.Length == 0) return defaultValue;
        try
        {
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            object value = target.IsEnum ? Enum.Parse(target, text, ignoreCase: true) : Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
            return (T)value;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Warning($"Product with id: {id}: special field \"{name}\" = \"{text}\" is not a {typeof(T).Name}; the default is used.");
            return defaultValue;
        }
    }

    public override string ToString() => $"{GetType().Name}({id}, {productName})";
}
