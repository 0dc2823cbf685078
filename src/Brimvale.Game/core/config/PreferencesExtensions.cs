/// <summary>Sets a preference and saves at once, so that it survives a kill.</summary>
public static class PreferencesExtensions
{
    extension(Preferences preferences)
    {
        public void Store(string key, int value)
        {
            preferences.SetInt(key, value);
            preferences.Save();
        }

        public void Store(string key, float value)
        {
            preferences.SetFloat(key, value);
            preferences.Save();
        }

        public void Store(string key, string value)
        {
            preferences.SetString(key, value);
            preferences.Save();
        }
    }
}
