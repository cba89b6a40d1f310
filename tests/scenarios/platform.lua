-- Logging in, naming the party, the settings, the music, the back key and logging out.

local steps = require "lib.steps"

local BEYOND_THE_VILLAGE = { x = 32.5, y = 6 }
local SLIME_MEADOW = { x = 51, y = 19 }

local function wait_for_sound(kind, name)
    return wait_until(function()
        local audio = Native.Orvel.AudioManager.Instance
        for _, source in pairs(audio:GetAcitveAudioSourcesByType(Native.Orvel.SoundType[kind])) do
            if source.IsPlaying and source.Clip.Name:find(name) then
                return source
            end
        end
    end, "the sound " .. name)
end

local function wait_for_music(name)
    return wait_for_sound("bgm", name)
end

local function try_name(name)
    press("Naming/Field")
    find("Naming/Field"):GetComponent("InputField").Text = ""
    type_text(name)
    press("Naming/Accept")
end

local function assert_settings_hold(when)
    assert(math.abs(wait_for_music("village").Group.Gain - 0.5) < 0.05, "the music should be at half " .. when)
    assert_equal(Native.QualitySwitches.Current.TargetFrameRate, 30, "the frame rate " .. when)
end

steps.wait_for_title()
wait_for_text("Local player")
wait_for_text("Playing offline")
wait_for_music("village")
screenshot("1-title")

press("Title/Settings")
press("Settings/Rename")
for _, refused in ipairs({ { " ", "needs a name" }, { "The IDIOTS", "kinder" }, { "<b>Bold", "Letters, digits" } }) do
    try_name(refused[1])
    wait_for_text(refused[2])
end
wait_for_sound("ui", "refuse")
screenshot("2-naming")

-- The first Escape only ends the edit.
press("Naming/Field")
press_key("Escape", 0.1)
assert(find("Naming") and not find("Confirm"), "Escape should do no more than end the edit")
try_name("旅人 Four")
wait_gone("Naming")
wait_for_text("旅人 Four")

press("Settings/Music/Volume")
press("Settings/Quality/Low")
wait(0.2)
assert_settings_hold("at once")
screenshot("3-settings")
press_key("Escape", 0.1)
assert(not find("Settings/Panel") and not find("Confirm"), "Escape should close the dialog and no more")
press_key("Escape", 0.1)
press("Confirm/No")

Native.DeviceTool.ApplyFPSLevel(1)
Native.Orvel.AudioManager.Instance:SetGroupVolume("Music", 1)
steps.restart()
assert_settings_hold("after a restart")

steps.enter_world()
assert_equal(text_of("Hud/Party/Name"), "旅人 Four", "the party's name")
wait_for_music("village")
steps.walk_to(BEYOND_THE_VILLAGE)
wait_for_music("battle")
steps.teleport_to(SLIME_MEADOW)
for _, name in ipairs({ "swing", "hit", "fall" }) do
    wait_for_sound("system", name)
end

steps.choose("Settings")
assert(wait_for("Settings/Quality/Low"):GetComponent("Toggle").IsOn, "the quality should be remembered")
press("Settings/LogOut")
wait_for("Title")
wait_for_text("Not logged in")
wait_for_music("village")
wait_gone("Curtain")
screenshot("4-logged-out")
press("Title/Play")
wait_for_text("Local player")
steps.enter_world()
