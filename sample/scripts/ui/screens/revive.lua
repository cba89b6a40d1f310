-- The window after a wipe. The battle stands still until one of its answers is given.

local Screen = require "ui.screen"
local class = require "core.class"
local events = require "core.events"
local party = require "server.party"
local portraits = require "ui.portraits"
local text = require "core.text"
local travel = require "game.travel"
local world = require "game.world"

local Revive = class(Screen)

--- A dungeon gives its own `rules`, { on_revived, on_retreat }.
function Revive:on_open(rules)
    self:set_text("Panel/Ribbon/Title", text.get("The party has fallen"))
    self:set_text("Panel/Message", text.get("Red marks warn of heavy blows.\nWalk out of them in time!"))
    for _, id in ipairs(party.line_up()) do
        self:add_copy("Panel/Heroes/Hero", "Hero" .. id):set_image(".", portraits.of_hero(id))
    end

    self:set_text("Panel/Answers/Here/Text", text.get("Fight on"))
    self:on_click("Panel/Answers/Here", function()
        self:revive()
        if rules then
            rules.on_revived()
        end
    end)

    self:set_text("Panel/Answers/Retreat/Text", text.get("Retreat"))
    self:on_click("Panel/Answers/Retreat", function()
        if rules then
            rules.on_retreat()
        else
            self:revive()
            travel.recall()
        end
    end)
end

function Revive:revive()
    self:close()
    world.battle():UIRevive()
    events.emit("party_revived")
end

function Revive:on_back() end

return Revive
