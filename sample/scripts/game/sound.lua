-- Music and sounds. They follow the game's events, so other scripts seldom need to ask for one.

local clock = require "timer.core"
local events = require "core.events"
local world = require "game.world"

-- The rows of content/CfgTxt/AudioConfig.json.
local IDS = {
    village = 1, battle = 2,
    click = 11, refuse = 12, chime = 13, fanfare = 14,
    swing = 21, hit = 22, fall = 23, chop = 24,
}

local SOUND_OF_EVENT = {
    button_clicked = "click",
    goods_lacking = "refuse",
    chest_clicked = "chime",
    player_renamed = "chime",
    level_reached = "fanfare",
    unit_died = "fall",
    resource_hit = "chop",
}

-- A crowd's blows would be one long noise, so the same sound keeps some seconds apart: a swing, more than it lasts.
local LEAST_GAP = { swing = 0.3, hit = 0.1, fall = 0.2, chop = 0.2 }
local USUAL_GAP = 0.12

local audio = Native.Orvel.AudioManager.Instance
local last_played = {}

local sound = {}

function sound.play(name)
    local now, gap = clock.unscaled_time(), LEAST_GAP[name] or USUAL_GAP
    if not last_played[name] or now - last_played[name] >= gap then
        last_played[name] = now
        audio:PlayById(IDS[name])
    end
end

local function play_music(is_peaceful)
    audio:SwitchBGMById(is_peaceful and IDS.village or IDS.battle)
end

local function follow_safe_zone(is_inside)
    if world.is_entered() then
        play_music(is_inside)
    end
end

local function listen_to_music_cues()
    events.on("world_left", function() play_music(true) end)
    events.on("map_entered", function() play_music(world.battle().enterSafeZone) end)
    events.on("safe_zone_entered", function() follow_safe_zone(true) end)
    events.on("safe_zone_left", function() follow_safe_zone(false) end)
    events.on("app_paused", function(is_paused)
        if is_paused then
            audio:PauseBGM()
        else
            audio:UnPauseBGM()
        end
    end)
end

local function listen_to_sound_cues()
    for event, name in pairs(SOUND_OF_EVENT) do
        events.on(event, function() sound.play(name) end)
    end
    events.on("skill_art_changed", function(_, state)
        if state == Native.SkillArtStateEnum.Start then
            sound.play("swing")
        end
    end)
    events.on("unit_hit", function(impact)
        if impact.characterImpactType == Native.CharacterImpactType.Damage then
            sound.play("hit")
        end
    end)
end

function sound.start_up()
    audio:AmInit()
    play_music(true)
    listen_to_music_cues()
    listen_to_sound_cues()
end

return sound
