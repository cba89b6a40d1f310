-- The bag: a grid loop of slots, and the details of the chosen item.

local Screen = require "ui.screen"
local View = require "ui.view"
local bag = require "server.bag"
local class = require "core.class"
local config = require "config.init"
local items = require "ui.items"
local link = require "server.link"
local screens = require "ui.screens"
local selling = require "server.selling"
local text = require "core.text"

local CONTENT = "Panel/List/Viewport/Content"
local SLOTS = 60
-- Whole rows of four, and two more than the view can show.
local CELLS = 32

local Bag = class(Screen)

function Bag:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Bag"))
    self:set_text("Panel/Details/Sell/Text", text.get("Sell"))
    self:on_click("Panel/Details/Sell", function()
        self:offer_sale(self.chosen)
    end)

    self:add_cells("Panel/Slot", CONTENT, CELLS)
    self.grid = self:get(CONTENT, "GridAndLoop")
    self.grid.maxIndex = SLOTS
    self.grid.onInitializeItem = function(cell, _, index)
        self:fill(View.of(cell), self.ids[index + 1])
    end
    self.grid:RePosition()
    self:listen("bag_changed", self.refresh)
    self:refresh()
end

function Bag:refresh()
    self.ids = {}
    for _, id in ipairs(bag.ids()) do
        self.ids[#self.ids + 1] = id ~= bag.EXPERIENCE and id or nil
    end
    if not self.chosen or bag.count(self.chosen) == 0 then
        self.chosen = self.ids[1]
    end

    self.grid:RequestReflesh(nil)
    self.grid:refleshSourceData()
    self:show("Panel/Details", self.chosen ~= nil)
    if self.chosen then
        self:describe(self:child("Panel/Details"), self.chosen)
    end
end

function Bag:fill(slot, id)
    slot:show("Item", id ~= nil)
    if id then
        items.show_icon(slot:get("Item/Icon", "Image"), id)
        slot:set_text("Item/Count", text.count(bag.count(id)))
        slot:show("Item/Chosen", id == self.chosen)
        slot:on_click("Item", function()
            self.chosen = id
            self:refresh()
        end)
    end
end

function Bag:describe(details, id)
    local price = selling.price(id)
    items.show_icon(details:get("Icon", "Image"), id)
    details:set_text("Name", text.get(config.row("tb_item", id).name))
    details:set_text("Worth", price and text.get("Worth {0} gold each", price) or text.get("Welcome everywhere"))
    details:show("Sell", price ~= nil)
end

function Bag:offer_sale(id)
    screens.open("Quantity", {
        item = id,
        most = bag.count(id),
        verb = text.get("Sell"),
        describe = function(count)
            return text.get("for {0} gold", selling.price(id) * count)
        end,
        on_picked = function(count)
            link.request(function()
                selling.sell(id, count)
            end)
        end,
    })
end

return Bag
