-- The line-up. A hero's card is dragged onto one of the places in the field, or back to the bench.

local Screen = require "ui.screen"
local class = require "core.class"
local config = require "config.init"
local party = require "server.party"
local portraits = require "ui.portraits"
local roster = require "server.roster"
local screens = require "ui.screens"
local text = require "core.text"
local world = require "game.world"

local PLACES = 4
-- The drag ids. A card has its hero's id, and place n has BENCH + n.
local BENCH = 1000
local PITCH = { x = 156, y = 184 }
local PLACE_Y, FIELD_Y, BENCH_Y = 176, 154, -110
local SLIDE_SECONDS = 0.15

local LineUp = class(Screen)

local function position(number, top)
    local column, row = (number - 1) % PLACES, (number - 1) // PLACES
    return Native.Vector3((column - (PLACES - 1) / 2) * PITCH.x, top - row * PITCH.y, 0)
end

local function stays_put()
    return false
end

--- The line-up after a hero is dropped on a place, or on the bench (0). Whoever stood there takes the hero's old place.
local function rearranged(hero_id, place)
    local line_up, old_place = { table.unpack(party.line_up()) }, roster.place_in_field(hero_id)
    if old_place and line_up[place] then
        line_up[old_place], line_up[place] = line_up[place], hero_id
        return line_up
    end

    if old_place then
        table.remove(line_up, old_place)
    end
    if place > 0 then
        line_up[math.min(place, #line_up + 1)] = hero_id
    end
    return line_up
end

function LineUp:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Line-up"))
    self:set_text("Panel/Hint", text.get("Drag the heroes to their places."))
    self:set_text("Panel/Board/Bench/Title", text.get("Resting"))
    self:get("Panel/Board/Bench", "UIDragEx"):Init(BENCH, stays_put, nil)
    for number = 1, PLACES do
        local place = self:add_copy("Panel/Board/Place", "Place" .. number)
        place.transform.LocalPosition = position(number, PLACE_Y)
        place:set_text("Number", number == 1 and text.get("Leader") or number)
        place:get(".", "UIDragEx"):Init(BENCH + number, stays_put, nil)
    end

    self.cards = {}
    for _, hero_id in ipairs(roster.heroes()) do
        self.cards[hero_id] = self:add_card(hero_id)
    end
    self:arrange()
end

function LineUp:add_card(hero_id)
    local card = self:add_copy("Panel/Board/Card", "Hero" .. hero_id)
    card:set_image("Portrait", portraits.of_hero(hero_id))
    card:set_text("Name", text.get(config.row("tb_hero", hero_id).name))
    card:get(".", "UIDragEx"):Init(hero_id, nil, function(_, target)
        if target >= BENCH then
            self:field(rearranged(hero_id, target - BENCH))
        end
        self:arrange()
        return false
    end)
    return card
end

function LineUp:field(line_up)
    if #line_up == 0 then
        screens.toast(text.get("Someone has to lead."))
    elseif world.is_running() and table.concat(line_up, ",") ~= table.concat(party.line_up(), ",") then
        world.set_line_up(line_up)
    end
end

function LineUp:arrange()
    local resting = 0
    for _, hero_id in ipairs(roster.heroes()) do
        local place = roster.place_in_field(hero_id)
        resting = resting + (place and 0 or 1)
        local goal = place and position(place, FIELD_Y) or position(resting, BENCH_Y)
        self.cards[hero_id].transform:TweenLocalMove(goal, SLIDE_SECONDS):Unscaled()
    end
end

return LineUp
