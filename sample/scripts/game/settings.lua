-- The player's volumes and picture quality. They belong to the device, so they are kept apart from the save.

local DeviceTool, Preferences = Native.DeviceTool, Native.PlayerPrefsX

local DEFAULT_VOLUME = 80
local DEFAULT_QUALITY = "Best"

local settings = {}

--- The mixer groups whose volume the player sets.
settings.GROUPS = { "Music", "Effects" }

--- The client's levels count from 1, the best.
settings.QUALITIES = {
    Low = { graphics = 4, frame_rate = 3 },
    Fair = { graphics = 2, frame_rate = 2 },
    Best = { graphics = 1, frame_rate = 1 },
}

--- From 0 to 100.
function settings.volume(group)
    return Preferences.GetInt("volume." .. group, DEFAULT_VOLUME)
end

function settings.set_volume(group, percent)
    Preferences.SetInt("volume." .. group, percent)
    Native.Orvel.AudioManager.Instance:SetGroupVolume(group, percent / 100)
end

function settings.quality()
    local name = Preferences.GetString("quality")
    return settings.QUALITIES[name] and name or DEFAULT_QUALITY
end

function settings.set_quality(name)
    Preferences.SetString("quality", name)
    DeviceTool.ApplyGraphicLevel(settings.QUALITIES[name].graphics)
    DeviceTool.ApplyFPSLevel(settings.QUALITIES[name].frame_rate)
end

--- Puts what was chosen last time into effect.
function settings.start_up()
    for _, group in ipairs(settings.GROUPS) do
        settings.set_volume(group, settings.volume(group))
    end
    settings.set_quality(settings.quality())
end

return settings
