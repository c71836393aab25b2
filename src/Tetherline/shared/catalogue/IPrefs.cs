namespace Tetherline.Shared.Catalogue;

/// <summary>The key-value preference calls the catalogue needs; bound to the game's preference store.</summary>
public interface IPrefs
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
}
