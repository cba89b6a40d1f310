-- The battle scene as a whole: entering it with the saved game, keeping the party's place, and leaving it.
-- Emits "world_entered" once the party first stands on a map, "level_reached" (level), and "world_left".

local assets = require "core.assets"
local config = require "config.init"
local events = require "core.events"
local hooks = require "core.hooks"
local link = require "server.link"
local party = require "server.party"
local player = require "server.player"
local portals = require "server.portals"
local screens = require "ui.screens"
local text = require "core.text"
local timers = require "core.timers"

local BATTLE_SCENE = "Assets/Content/Scenes/Battle.scene"
local WORLD_MAP_TYPE = 1
local LEVEL_UP_EFFECT = 4
local KEEP_PLACE_SECONDS = 5

local world = {}

local is_entered = false
local known_level

--- The client's BattleSceneManager, or nil outside the battle scene.
function world.battle()
    return Native.BattleSceneManager.Instance
end

function world.is_entered()
    return is_entered
end

--- Whether the party is free to act: not between maps, in a teleport or wiped out.
function world.is_running()
    return is_entered and world.battle().state == Native.BattleState.Normal
end

function world.map_id()
    return world.battle().curMapId
end

function world.is_on_world_map()
    return config.row("tb_map", world.map_id()).type == WORLD_MAP_TYPE
end

--- The client's PlayerGroupCtrl: the party as it is in the field.
function world.party()
    return world.battle().Party
end

--- Where the party stands.
function world.position()
    return world.battle().leadPointManager.leadPoint
end

function world.enter()
    assets.load_scene(BATTLE_SCENE)
end

--- A saved { map, x, y } in the client's form; nil for nil.
function world.place_info(place)
    return place and Native.MapPosInfo(place.map, Native.Vector2(place.x or 0, place.y or 0), place.x == nil)
end

--- Tells the client the line-up, which is the same for every kind of map.
local function send_line_up()
    local heroes = party.line_up()
    for _, map in ipairs(config.rows("tb_map")) do
        Native.LocalSave.Instance:SetInBattleHeros(map.team_type, heroes, heroes[1])
    end
end

--- Answers the new scene's request for the save. The client needs these in this order.
function world.load_save()
    link.request(player.story, function(story)
        known_level = player.level()
        send_line_up()
        hooks.raise("OnServerSaveLoaded", "", story)
        local place, town_portal = world.place_info(player.place()), world.place_info(portals.town_portal())
        hooks.raise("OnSetMapPosInfo", place, town_portal, nil, nil)
        events.emit("save_loaded")
        hooks.raise("OnEnterScene")
    end)
end

--- Changes the line-up, in the save and in the field.
function world.set_line_up(hero_ids)
    party.set_line_up(hero_ids)
    send_line_up()
    world.battle():OnWindowChangeHero(config.row("tb_map", world.map_id()).team_type, hero_ids, hero_ids[1])
    events.emit("line_up_changed")
end

--- Only places on world maps are kept: a game that is quit in a dungeon goes on outside it.
function world.keep_place(map_id, map_type, position)
    if map_type == WORLD_MAP_TYPE then
        player.set_place(map_id, position.x, position.y)
        world.battle().sceneData.mainMapPosInfo = world.place_info(player.place())
    end
end

function world.keep_current_place()
    if world.is_running() and world.is_on_world_map() then
        world.keep_place(world.map_id(), WORLD_MAP_TYPE, world.position())
    end
end

function world.leave()
    if is_entered then
        world.keep_current_place()
        is_entered = false
        events.emit("world_left")
    end
end

local function on_map_entered()
    if not is_entered then
        is_entered = true
        screens.open("Hud")
        events.emit("world_entered")
    end
end

local function on_bag_changed()
    if not is_entered then
        return
    end

    local level = player.level()
    if level ~= known_level then
        known_level = level
        hooks.raise("OnNotifyPlayerLv", level)
        world.battle():OnHeroPropertyChange()
        world.battle().smallItemManager:OnAddSceneEffect(LEVEL_UP_EFFECT, world.position())
        events.emit("level_reached", level)
        screens.news(text.get("The party has reached level {0}!", level))
    end
end

events.on("map_entered", on_map_entered)
events.on("bag_changed", on_bag_changed)
events.on("quitting", world.keep_current_place)
timers.every(KEEP_PLACE_SECONDS, world.keep_current_place)

return world
